namespace HotelEngine.Services;

/// <summary>The platform's small key-value store of integers, kept between runs.</summary>
public interface IPreferences
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    /// <summary>Writes pending changes to storage.</summary>
    void Save();
}
