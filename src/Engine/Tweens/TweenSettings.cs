using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Chromabrawl.Engine;

/// <summary>
/// A tween request read from a key / value table. Keys, matched without regard to case: "x", "y", "z" (one axis
/// each), "position" (all three; x, y, z override it), "time" (seconds, default 1), "delay" (seconds, default 0),
/// "easetype" (an <see cref="EaseType"/>, its number or its name, default easeOutExpo), "looptype" (a
/// <see cref="LoopType"/>, its number or its name, default none), "islocal" (in the parent's space, default
/// false), "ignoretimescale" (run on unscaled time, default false). Numbers may be float, int, double or text;
/// switches bool, a number or text. Any other key, or a value that does not read, throws with the key named.
/// </summary>
public readonly record struct TweenSettings(
    float? X, float? Y, float? Z, Vector3? Position, float Time, float Delay, EaseType Ease, LoopType Loop, bool IsLocal, bool IgnoreTimeScale)
{
    public static readonly TweenSettings Default = new(null, null, null, null, 1f, 0f, EaseType.EaseOutExpo, LoopType.None, false, false);

    public static TweenSettings Parse(IDictionary table)
    {
        var settings = Default;
        foreach (DictionaryEntry entry in table)
        {
            string key = entry.Key as string ?? throw new ArgumentException($"Tween keys are texts; got {entry.Key}.");
            object? value = entry.Value;
            settings = key.ToLowerInvariant() switch
            {
                "x" => settings with { X = Number(key, value) },
                "y" => settings with { Y = Number(key, value) },
                "z" => settings with { Z = Number(key, value) },
                "position" => settings with { Position = Vector(key, value) },
                "time" => settings with { Time = NonNegative(key, value) },
                "delay" => settings with { Delay = NonNegative(key, value) },
                "easetype" => settings with { Ease = Named<EaseType>(key, value) },
                "looptype" => settings with { Loop = Named<LoopType>(key, value) },
                "islocal" => settings with { IsLocal = Switch(key, value) },
                "ignoretimescale" => settings with { IgnoreTimeScale = Switch(key, value) },
                _ => throw new ArgumentException($"Unknown tween key \"{key}\"."),
            };
        }
        return settings;
    }

    /// <summary>The target with the given axes replacing those of <paramref name="fallback"/>.</summary>
    public Vector3 Target(Vector3 fallback)
    {
        var v = Position ?? fallback;
        return new Vector3(X ?? v.X, Y ?? v.Y, Z ?? v.Z);
    }

    static float Number(string key, object? value) => value switch
    {
        float f => f,
        double d => (float)d,
        int i => i,
        long l => l,
        decimal m => (float)m,
        string s when float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed) => parsed,
        _ => throw Bad(key, value, "a number"),
    };

    static float NonNegative(string key, object? value)
    {
        float number = Number(key, value);
        return number >= 0f && float.IsFinite(number) ? number : throw Bad(key, value, "a number of 0 or more");
    }

    static Vector3 Vector(string key, object? value) => value switch
    {
        Vector3 v => v,
        Vector2 v => new Vector3(v, 0f),
        _ => throw Bad(key, value, "a Vector3"),
    };

    static bool Switch(string key, object? value) => value switch
    {
        bool b => b,
        int i => i != 0,
        string s when bool.TryParse(s, out bool parsed) => parsed,
        string s when s is "0" or "1" => s == "1",
        _ => throw Bad(key, value, "true or false"),
    };

    static T Named<T>(string key, object? value) where T : struct, Enum
    {
        switch (value)
        {
            case T typed when Enum.IsDefined(typed):
                return typed;
            case int number when Enum.IsDefined(typeof(T), number):
                return (T)Enum.ToObject(typeof(T), number);
            case string text when Enum.TryParse(text, ignoreCase: true, out T parsed) && Enum.IsDefined(parsed):
                return parsed;
            default:
                throw Bad(key, value, $"a {typeof(T).Name} name");
        }
    }

    static ArgumentException Bad(string key, object? value, string wanted) =>
        new($"Tween key \"{key}\" needs {wanted}; got {(value is null ? "nothing" : $"\"{value}\"")}.");
}
