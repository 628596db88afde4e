namespace Kelmar.Framework;

/// <summary>A label that shows the text of a key.</summary>
public class LocalizationText : Label
{
    public LocalizationText(string key, float fontSize = 30)
        : base(fontSize: fontSize) => ChangeKey(key);

    public string Key { get; private set; } = "";

    /// <summary>An empty key leaves the text as it is.</summary>
    public void ChangeKey(string key)
    {
        Key = key;
        if (key.Length > 0)
            Text = Localization.GetString(key);
    }
}
