namespace Kestrow.Systems.Utility;

/// <summary>Conversions of convertible values by the platform's conversion in the current culture.</summary>
public static class IConvertibleExtensions
{
    /// <summary>The value converted to <typeparamref name="T"/>; conversion errors pass through.</summary>
    public static T To<T>(this IConvertible value) => (T)Convert.ChangeType(value, typeof(T));

    public static T? ToOrDefault<T>(this IConvertible value) => value.ToOrDefault(out T? result) ? result : default;

    public static T? ToOrNull<T>(this IConvertible value)
        where T : struct => value.ToOrNull(out T? result) ? result : null;

    public static bool ToOrDefault<T>(this IConvertible value, out T? result) => value.ToOrOther(out result, default);

    public static bool ToOrNull<T>(this IConvertible value, out T? result)
        where T : struct
    {
        if (value.ToOrOther(out T converted, default))
        {
            result = converted;
            return true;
        }

        result = null;
        return false;
    }

    /// <summary>True and the conversion, or false and <paramref name="other"/> when the conversion fails in any way.</summary>
    public static bool ToOrOther<T>(this IConvertible value, out T result, T other)
    {
        try
        {
            result = value.To<T>();
            return true;
        }
        catch (Exception exception) when (exception is InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            result = other;
            return false;
        }
    }
}
