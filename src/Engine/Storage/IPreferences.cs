namespace TinyHavoc.Engine.Storage;

/// <summary>
/// The device's preferences: integers and strings by key, kept between runs. An absent key reads as the
/// default (0 or the empty string); a key holds one value, so setting an integer replaces a string under it.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();
}
