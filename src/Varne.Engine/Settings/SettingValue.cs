using System.Globalization;

namespace Varne.Engine;

/// <summary>The type of a stored value.</summary>
public enum SettingKind { Int, Float, Text }

/// <summary>One stored value with its type. A read of another type than the one stored gives the default.</summary>
internal readonly record struct SettingValue(SettingKind Kind, int IntValue, float FloatValue, string? TextValue)
{
    public static SettingValue Of(int v) => new(SettingKind.Int, v, 0f, null);
    public static SettingValue Of(float v) => new(SettingKind.Float, 0, v, null);
    public static SettingValue Of(string v) => new(SettingKind.Text, 0, 0f, v);

    public string KindCode => Kind switch { SettingKind.Int => "i", SettingKind.Float => "f", _ => "s" };

    public string ValueText => Kind switch
    {
        SettingKind.Int => IntValue.ToString(CultureInfo.InvariantCulture),
        SettingKind.Float => FloatValue.ToString("R", CultureInfo.InvariantCulture),
        _ => TextValue ?? "",
    };
}
