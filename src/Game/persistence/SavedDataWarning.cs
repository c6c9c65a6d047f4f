using Kestrow.Systems.Utility;

/// <summary>
/// The one warning for a saved value that is not taken as it stands, whoever rejects it (the save
/// file's reader or the asset that checks the value), naming the variable.
/// </summary>
internal static class SavedDataWarning
{
    public static void Rejected(string variableName, string why) => Log.Warning("Saved data of " + variableName + " rejected: " + why);
}
