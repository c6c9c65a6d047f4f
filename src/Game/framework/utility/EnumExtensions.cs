namespace Kestrow.Systems.Utility;

public static class EnumExtensions
{
    /// <summary>The member's integer value if it is a defined member of its enumeration, else null.</summary>
    public static int? EnumToInt<T>(this T member)
        where T : struct, Enum => Enum.IsDefined(member) ? Convert.ToInt32(member) : null;
}
