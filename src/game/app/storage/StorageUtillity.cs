namespace Kelmar.Common;

/// <summary>Typed access to the store. Every kind of value is written one way, so it reads back the same everywhere.</summary>
public sealed class StorageUtillity : IUtility
{
    public int LoadInt(string key, int defaultValue = 0) => World.Current.Store.GetInt(key, defaultValue);

    public void SaveInt(string key, int value) => World.Current.Store.SetInt(key, value);

    public float LoadFloat(string key, float defaultValue = 0) => World.Current.Store.GetFloat(key, defaultValue);

    public void SaveFloat(string key, float value) => World.Current.Store.SetFloat(key, value);

    public string LoadString(string key, string defaultValue = "") => World.Current.Store.GetString(key, defaultValue);

    public void SaveString(string key, string value) => World.Current.Store.SetString(key, value);

    public bool LoadBool(string key, bool defaultValue = false) => Prefs.GetBool(key, defaultValue);

    public void SaveBool(string key, bool value) => Prefs.SetBool(key, value);

    /// <summary>The default stands in for a value that is absent, "null" or damaged: a bad entry never stops a start.</summary>
    public T LoadJson<T>(string key, T defaultValue)
    {
        var json = LoadString(key);
        if (json.Length == 0)
            return defaultValue;
        if (JsonUtils.FormJson<T>(json, out var value))
            return value;
        Log.Warning($"The stored value of {key} is null or damaged; using the default.");
        return defaultValue;
    }

    /// <summary>
    /// As <see cref="LoadJson{T}"/>, for a value that is stored as "null" once it has been cleared: that reads as the
    /// default too, but is no damage.
    /// </summary>
    public T LoadClearableJson<T>(string key, T defaultValue) =>
        LoadString(key).Trim() == "null" ? defaultValue : LoadJson(key, defaultValue);

    public void SaveJson<T>(string key, T value) => SaveString(key, JsonUtils.ToJson(value));
}
