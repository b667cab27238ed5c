namespace Trivalon.Engine.Services;

/// <summary>Small integer settings that outlive the process.</summary>
public interface IPreferences
{
    /// <summary>The stored value, or 0 when nothing is stored under the key.</summary>
    int GetInt(string key);
    bool HasKey(string key);
    void SetInt(string key, int value);

    /// <summary>Writes every stored value to permanent storage.</summary>
    void Save();
}
