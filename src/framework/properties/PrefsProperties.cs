using System.Globalization;

namespace Kelmar.Framework;

/// <summary>A property bound to a key of the store: read once when it is made, written at every change.</summary>
public abstract class PrefsProperty<T> : Property<T>
{
    protected PrefsProperty(T loaded, Action<T> save)
        : base(loaded) => Bind(save);
}

/// <summary>Stored as 1 or 0; only 1 reads as true.</summary>
public sealed class PrefsBooleanProperty(string key, bool defaultValue = false)
    : PrefsProperty<bool>(Prefs.GetBool(key, defaultValue), value => Prefs.SetBool(key, value));

public sealed class PrefsIntProperty(string key, int defaultValue = int.MinValue)
    : PrefsProperty<int>(
        World.Current.Store.GetInt(key, defaultValue),
        value => World.Current.Store.SetInt(key, value)
    );

public sealed class PrefsFloatProperty(string key, float defaultValue = 0)
    : PrefsProperty<float>(
        World.Current.Store.GetFloat(key, defaultValue),
        value => World.Current.Store.SetFloat(key, value)
    );

public sealed class PrefsStringProperty(string key, string defaultValue = "")
    : PrefsProperty<string>(
        World.Current.Store.GetString(key, defaultValue),
        value => World.Current.Store.SetString(key, value)
    );

/// <summary>Stored as decimal text.</summary>
public sealed class PrefsLongProperty(string key, long defaultValue = 0)
    : PrefsProperty<long>(Prefs.GetLong(key, defaultValue), value => Prefs.SetLong(key, value));

/// <summary>
/// A time number kept under a float key, which holds it only in steps of 128 s. It is rounded down, since midnight is
/// such a step: rounding to the nearest would move the last minute of a day into the next.
/// </summary>
public sealed class PrefsTimeProperty(string key)
    : PrefsProperty<long>((long)World.Current.Store.GetFloat(key, 0), value => World.Current.Store.SetFloat(key, value))
{
    protected override void SetValue(long value)
    {
        float nearest = value;
        base.SetValue((long)((long)nearest > value ? MathF.BitDecrement(nearest) : nearest));
    }
}

/// <summary>How the kinds of value that the store lacks are kept in it.</summary>
public static class Prefs
{
    public static bool GetBool(string key, bool defaultValue) =>
        World.Current.Store.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => World.Current.Store.SetInt(key, value ? 1 : 0);

    public static long GetLong(string key, long defaultValue)
    {
        if (!World.Current.Store.Has(key))
            return defaultValue;
        if (long.TryParse(World.Current.Store.GetString(key, ""), CultureInfo.InvariantCulture, out var value))
            return value;
        Log.Warning($"The stored value of {key} is not a number; using the default.");
        return defaultValue;
    }

    public static void SetLong(string key, long value) =>
        World.Current.Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));
}
