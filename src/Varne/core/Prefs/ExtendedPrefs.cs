/*
 * Packs typed arrays and small structs into text or int settings and unpacks them again. Each
 * numeric setter and getter hands a per-element writer or reader to SetNumericArray or
 * GetNumericArray, which own the byte layout, while bool and string arrays have layouts of their
 * own. A single vector, quaternion or colour travels as a float array, so its record carries the
 * Float tag and not the tag of its array form. The getters check a record before unpacking it, and
 * the single-value getters turn an empty result into their own fallback. Caller defaults apply to
 * missing keys, not to damaged records.
 */
using System.Buffers.Binary;
using System.Numerics;
using Varne.Engine;
using Color = Varne.Engine.Color;

namespace Varne;

/// <summary>
/// Arrays, vectors, colours, longs and booleans over the settings store. An array is packed into one byte record
/// (a kind tag, then little-endian 4-byte words; bools as a count and packed bits) and stored as Base64 text;
/// a string array is a Base64 header of lengths, a separator and the texts. Nothing here saves by itself.
/// A damaged record is logged with its key and reads as an empty array, never as an exception.
/// </summary>
public static class ExtendedPrefs
{
    /// <summary>Between the header and the texts of a string array; never part of Base64 text.</summary>
    internal const char StringSeparator = '|';
    /// <summary>
    /// SetLong writes two int settings under the key plus these suffixes and never the bare key, so
    /// Settings.HasKey(key) does not show whether a long is stored.
    /// </summary>
    internal const string LowHalfSuffix = "_lowBits";
    internal const string HighHalfSuffix = "_highBits";
    /// <summary>
    /// Each text's length is kept in one header byte, and 255 is the largest value that fits it.
    /// </summary>
    const int MaxStringLength = 255;

    // ---- arrays ----

    public static bool SetIntArray(string key, int[] array) =>
        SetNumericArray(key, array, ArrayType.Int32, 1, static (span, v) => BinaryPrimitives.WriteInt32LittleEndian(span, v));

    public static bool SetFloatArray(string key, float[] array) =>
        SetNumericArray(key, array, ArrayType.Float, 1, static (span, v) => WriteFloats(span, v));

    /// <summary>
    /// Two words an element: three vectors take 1 + 3 × 8 = 25 bytes before Base64.
    /// </summary>
    public static bool SetVector2Array(string key, Vector2[] array) =>
        SetNumericArray(key, array, ArrayType.Vector2, 2, static (span, v) => WriteFloats(span, v.X, v.Y));

    public static bool SetVector3Array(string key, Vector3[] array) =>
        SetNumericArray(key, array, ArrayType.Vector3, 3, static (span, v) => WriteFloats(span, v.X, v.Y, v.Z));

    /// <summary>
    /// The order X, Y, Z, W is part of the stored format and must match the order
    /// GetQuaternionArray reads.
    /// </summary>
    public static bool SetQuaternionArray(string key, Quaternion[] array) =>
        SetNumericArray(key, array, ArrayType.Quaternion, 4, static (span, v) => WriteFloats(span, v.X, v.Y, v.Z, v.W));

    public static bool SetColorArray(string key, Color[] array) =>
        SetNumericArray(key, array, ArrayType.Color, 4, static (span, v) => WriteFloats(span, v.r, v.g, v.b, v.a));

    /// <summary>
    /// Ints and floats both take 4 bytes an element, so only the tag check keeps a float record
    /// from being read as ints.
    /// </summary>
    public static int[] GetIntArray(string key) =>
        GetNumericArray(key, ArrayType.Int32, 1, static span => BinaryPrimitives.ReadInt32LittleEndian(span));

    public static float[] GetFloatArray(string key) =>
        GetNumericArray(key, ArrayType.Float, 1, static span => ReadFloat(span, 0));

    public static Vector2[] GetVector2Array(string key) =>
        GetNumericArray(key, ArrayType.Vector2, 2, static span => new Vector2(ReadFloat(span, 0), ReadFloat(span, 1)));

    public static Vector3[] GetVector3Array(string key) =>
        GetNumericArray(key, ArrayType.Vector3, 3, static span => new Vector3(ReadFloat(span, 0), ReadFloat(span, 1), ReadFloat(span, 2)));

    public static Quaternion[] GetQuaternionArray(string key) =>
        GetNumericArray(key, ArrayType.Quaternion, 4, static span => new Quaternion(ReadFloat(span, 0), ReadFloat(span, 1), ReadFloat(span, 2), ReadFloat(span, 3)));

    /// <summary>
    /// A colour is as wide as a quaternion, 16 bytes, so the tag alone tells the two records apart.
    /// </summary>
    public static Color[] GetColorArray(string key) =>
        GetNumericArray(key, ArrayType.Color, 4, static span => new Color(ReadFloat(span, 0), ReadFloat(span, 1), ReadFloat(span, 2), ReadFloat(span, 3)));

    // The default forms: a missing key gives defaultSize copies of the default; a present key reads as above.

    public static int[] GetIntArray(string key, int defaultValue, int defaultSize) => OrDefault(key, defaultValue, defaultSize, GetIntArray);
    /// <summary>
    /// OrDefault takes a Func&lt;string, T[]&gt;, so the method group here binds to the
    /// one-parameter overload and does not call itself.
    /// </summary>
    public static float[] GetFloatArray(string key, float defaultValue, int defaultSize) => OrDefault(key, defaultValue, defaultSize, GetFloatArray);
    public static bool[] GetBoolArray(string key, bool defaultValue, int defaultSize) => OrDefault(key, defaultValue, defaultSize, GetBoolArray);
    public static string[] GetStringArray(string key, string defaultValue, int defaultSize) => OrDefault(key, defaultValue, defaultSize, GetStringArray);
    public static Vector2[] GetVector2Array(string key, Vector2 defaultValue, int defaultSize) => OrDefault(key, defaultValue, defaultSize, GetVector2Array);
    public static Vector3[] GetVector3Array(string key, Vector3 defaultValue, int defaultSize) => OrDefault(key, defaultValue, defaultSize, GetVector3Array);
    public static Quaternion[] GetQuaternionArray(string key, Quaternion defaultValue, int defaultSize) => OrDefault(key, defaultValue, defaultSize, GetQuaternionArray);
    public static Color[] GetColorArray(string key, Color defaultValue, int defaultSize) => OrDefault(key, defaultValue, defaultSize, GetColorArray);

    public static bool SetBoolArray(string key, bool[] array)
    {
        ArgumentNullException.ThrowIfNull(array);
        // The division rounds up to whole bytes, and 5 more hold the tag and the count: 10 entries
        // need 17 / 8 = 2 bit bytes, 7 bytes in all.
        var bytes = new byte[(array.Length + 7) / 8 + 5];
        bytes[0] = (byte)ArrayType.Bool;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1), array.Length);
        for (int i = 0; i < array.Length; i++)
        {
            // Lowest bit first: entry 10 sets bit 2 of byte 5 + 1 = 6. False entries need no write
            // because a new array is zeroed.
            if (array[i]) bytes[5 + i / 8] |= (byte)(1 << (i % 8));
        }
        return Settings.SetString(key, Convert.ToBase64String(bytes));
    }

    public static bool[] GetBoolArray(string key)
    {
        if (!TryDecode(key, out var bytes)) return Array.Empty<bool>();
        // Must come before the tag and count are read, which need these 5 bytes to exist.
        if (bytes.Length < 5) return Corrupt<bool>(key);
        if (bytes[0] != (byte)ArrayType.Bool)
        {
            Log.Error(key + " is not a boolean array");
            return Array.Empty<bool>();
        }
        int count = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(1));
        // A negative count would make the array allocation below throw.
        if (count < 0) return Corrupt<bool>(key);
        var result = new bool[count];
        int storedBits = (bytes.Length - 5) * 8;
        // A record may hold fewer bits than its count says; the entries past them stay false. With
        // 2 bit bytes and a count of 20, entries 16 to 19 are false.
        int known = Math.Min(count, storedBits);
        for (int i = 0; i < known; i++) result[i] = (bytes[5 + i / 8] & (1 << (i % 8))) != 0;
        return result;
    }

    /// <summary>
    /// All entries are checked while the header is built, before the one write at the end, so a
    /// rejected array leaves the old setting in place. For example, "ab" and "c" give the header
    /// bytes 3, 2, 1 and are stored as AwIB|abc.
    /// </summary>
    public static bool SetStringArray(string key, string[] array)
    {
        ArgumentNullException.ThrowIfNull(array);
        var header = new byte[array.Length + 1];
        header[0] = (byte)ArrayType.String;
        int total = 0;
        for (int i = 0; i < array.Length; i++)
        {
            var text = array[i];
            if (text == null)
            {
                Log.Error("A string array cannot hold a null entry; nothing was stored under " + key);
                return false;
            }
            if (text.Length > MaxStringLength)
            {
                Log.Error("A string array entry must be shorter than 256 characters; nothing was stored under " + key);
                return false;
            }
            // The cast loses nothing, as longer texts were rejected above. Lengths count UTF-16
            // chars, the same unit Substring uses on reading.
            header[i + 1] = (byte)text.Length;
            total += text.Length;
        }
        var packed = new System.Text.StringBuilder(Convert.ToBase64String(header), total + header.Length * 2 + 1);
        packed.Append(StringSeparator);
        // Texts go in unescaped and may contain the separator themselves: the reader splits at the
        // first one only and then cuts by length.
        foreach (var text in array) packed.Append(text);
        return Settings.SetString(key, packed.ToString());
    }

    /// <summary>
    /// Does not use TryDecode, because only the part before the separator is Base64.
    /// </summary>
    public static string[] GetStringArray(string key)
    {
        if (!Settings.HasKey(key)) return Array.Empty<string>();
        var stored = Settings.GetString(key);
        int separator = stored.IndexOf(StringSeparator);
        // Covers a missing separator (-1) and a header that is too short: even one byte takes 4
        // Base64 characters.
        if (separator < 4) return Corrupt<string>(key);
        if (!TryFromBase64(stored.Substring(0, separator), out var header)) return Corrupt<string>(key);
        // Base64 decoding accepts text of only white space and gives no bytes, so the length is
        // tested before the tag.
        if (header.Length == 0 || header[0] != (byte)ArrayType.String)
        {
            Log.Error(key + " is not a string array");
            return Array.Empty<string>();
        }
        var result = new string[header.Length - 1];
        int p = separator + 1;
        for (int i = 1; i < header.Length; i++)
        {
            int length = header[i];
            // Stops Substring from throwing when the texts were cut short; the entries already
            // read are dropped too. Text left over after the last entry is ignored.
            if (p + length > stored.Length) return Corrupt<string>(key);
            result[i - 1] = stored.Substring(p, length);
            p += length;
        }
        return result;
    }

    // ---- single values ----

    public static bool SetVector2(string key, Vector2 value) => SetFloatArray(key, new[] { value.X, value.Y });
    public static bool SetVector3(string key, Vector3 value) => SetFloatArray(key, new[] { value.X, value.Y, value.Z });
    public static bool SetQuaternion(string key, Quaternion value) => SetFloatArray(key, new[] { value.X, value.Y, value.Z, value.W });
    public static bool SetColor(string key, Color value) => SetFloatArray(key, new[] { value.r, value.g, value.b, value.a });

    /// <summary>
    /// Missing, damaged and too short records give zero; floats beyond the second are ignored.
    /// </summary>
    public static Vector2 GetVector2(string key)
    {
        var f = GetFloatArray(key);
        return f.Length < 2 ? Vector2.Zero : new Vector2(f[0], f[1]);
    }

    public static Vector3 GetVector3(string key)
    {
        var f = GetFloatArray(key);
        return f.Length < 3 ? Vector3.Zero : new Vector3(f[0], f[1], f[2]);
    }

    /// <summary>
    /// Falls back to the identity, which turns nothing, as an all-zero quaternion is not a
    /// rotation.
    /// </summary>
    public static Quaternion GetQuaternion(string key)
    {
        var f = GetFloatArray(key);
        return f.Length < 4 ? Quaternion.Identity : new Quaternion(f[0], f[1], f[2], f[3]);
    }

    /// <summary>
    /// The fallback has alpha 0 as well as black channels.
    /// </summary>
    public static Color GetColor(string key)
    {
        var f = GetFloatArray(key);
        return f.Length < 4 ? new Color(0f, 0f, 0f, 0f) : new Color(f[0], f[1], f[2], f[3]);
    }

    /// <summary>
    /// The default covers a missing key only: a key with a damaged record still gives Vector2.Zero.
    /// The three overloads below work the same way with their own fallbacks.
    /// </summary>
    public static Vector2 GetVector2(string key, Vector2 defaultValue) => Settings.HasKey(key) ? GetVector2(key) : defaultValue;
    public static Vector3 GetVector3(string key, Vector3 defaultValue) => Settings.HasKey(key) ? GetVector3(key) : defaultValue;
    public static Quaternion GetQuaternion(string key, Quaternion defaultValue) => Settings.HasKey(key) ? GetQuaternion(key) : defaultValue;
    public static Color GetColor(string key, Color defaultValue) => Settings.HasKey(key) ? GetColor(key) : defaultValue;

    public static void SetLong(string key, long value)
    {
        // Keeps the low 32 bits as they are, even when they form a negative int. 5000000000 splits
        // into high 1 and low 705032704.
        Settings.SetInt(key + LowHalfSuffix, unchecked((int)value));
        Settings.SetInt(key + HighHalfSuffix, (int)(value >> 32));
    }

    public static long GetLong(string key) => GetLong(key, 0L);

    /// <summary>A missing half takes that half of the default.</summary>
    public static long GetLong(string key, long defaultValue)
    {
        int low = Settings.GetInt(key + LowHalfSuffix, unchecked((int)defaultValue));
        int high = Settings.GetInt(key + HighHalfSuffix, (int)(defaultValue >> 32));
        // The uint cast prevents sign extension. 4294967295 is stored as high 0 and low -1;
        // without the cast the low half would fill the high one with ones and the result would be
        // -1.
        return ((long)high << 32) | (uint)low;
    }

    public static bool SetBool(string key, bool value) => Settings.SetInt(key, value ? 1 : 0);

    /// <summary>True only for a stored 1.</summary>
    public static bool GetBool(string key) => Settings.GetInt(key) == 1;

    /// <summary>
    /// The default stands in for a missing value; a stored number other than 1 reads as false even
    /// when the default is true.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue) => Settings.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static bool Save() => Settings.Save();

    /// <summary>Logs which kind of array record the key holds.</summary>
    public static void ShowArrayType(string key)
    {
        if (!Settings.HasKey(key)) return;
        var stored = Settings.GetString(key);
        // A string array's record starts with its Base64 header; the texts after the separator are not Base64.
        int separator = stored.IndexOf(StringSeparator);
        if (separator >= 0) stored = stored.Substring(0, separator);
        if (!TryFromBase64(stored, out var bytes))
        {
            // Called for its log line alone; the empty array it returns is dropped, so the type
            // argument has no effect.
            Corrupt<byte>(key);
            return;
        }
        if (bytes.Length == 0) return;
        // A first byte that matches no ArrayType member is printed as its number.
        Log.Info(key + " holds an array of kind " + (ArrayType)bytes[0] + " (its first byte)");
    }

    // ---- packing ----

    delegate void ElementWriter<T>(Span<byte> element, T value);
    /// <summary>
    /// Receives exactly one element's bytes, so component offsets start at 0 for each element.
    /// </summary>
    delegate T ElementReader<T>(ReadOnlySpan<byte> element);

    /// <summary>
    /// An empty array still stores its tag byte. The key then exists, reads back as an empty array
    /// without an error, and keeps the default forms from applying.
    /// </summary>
    static bool SetNumericArray<T>(string key, T[] array, ArrayType tag, int components, ElementWriter<T> write)
    {
        ArgumentNullException.ThrowIfNull(array);
        int elementSize = 4 * components;
        var bytes = new byte[1 + elementSize * array.Length];
        bytes[0] = (byte)tag;
        int position = 1;
        foreach (var value in array)
        {
            // The slice confines the writer to its own element; one that writes more than its
            // components throws instead of spilling into the next.
            write(bytes.AsSpan(position, elementSize), value);
            position += elementSize;
        }
        return Settings.SetString(key, Convert.ToBase64String(bytes));
    }

    static T[] GetNumericArray<T>(string key, ArrayType tag, int components, ElementReader<T> read)
    {
        if (!TryDecode(key, out var bytes)) return Array.Empty<T>();
        int elementSize = 4 * components;
        // Must precede the tag check: for a record of no bytes, -1 % elementSize is -1, so it is
        // rejected before bytes[0] is touched. A Float record of three values read as Vector2
        // leaves 12 % 8 = 4 and is logged as damaged, not as the wrong kind.
        if ((bytes.Length - 1) % elementSize != 0) return Corrupt<T>(key);
        if (bytes[0] != (byte)tag)
        {
            Log.Error(key + " is not a " + tag + " array record");
            return Array.Empty<T>();
        }
        var result = new T[(bytes.Length - 1) / elementSize];
        int position = 1;
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = read(bytes.AsSpan(position, elementSize));
            position += elementSize;
        }
        return result;
    }

    static void WriteFloats(Span<byte> element, params ReadOnlySpan<float> values)
    {
        for (int i = 0; i < values.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(element.Slice(4 * i), values[i]);
    }

    static float ReadFloat(ReadOnlySpan<byte> element, int component) => BinaryPrimitives.ReadSingleLittleEndian(element.Slice(4 * component));

    /// <summary>False when the key is missing, or when its text is not Base64 (logged as a damaged record).</summary>
    static bool TryDecode(string key, out byte[] bytes)
    {
        // Callers get a non-null array even when the key is missing.
        bytes = Array.Empty<byte>();
        if (!Settings.HasKey(key)) return false;
        if (TryFromBase64(Settings.GetString(key), out bytes)) return true;
        Corrupt<byte>(key);
        return false;
    }

    /// <summary>
    /// Turns the FormatException of malformed text into false, so each caller decides how to report
    /// it.
    /// </summary>
    static bool TryFromBase64(string text, out byte[] bytes)
    {
        try
        {
            bytes = Convert.FromBase64String(text);
            return true;
        }
        catch (FormatException)
        {
            bytes = Array.Empty<byte>();
            return false;
        }
    }

    /// <summary>
    /// Returns the empty array so that a getter can log and leave in one statement.
    /// </summary>
    static T[] Corrupt<T>(string key)
    {
        Log.Error("Damaged stored array record under " + key);
        return Array.Empty<T>();
    }

    static T[] OrDefault<T>(string key, T defaultValue, int defaultSize, Func<string, T[]> read)
    {
        // A present key returns before the size is checked, so a negative defaultSize throws only
        // when the key is missing.
        if (Settings.HasKey(key)) return read(key);
        ArgumentOutOfRangeException.ThrowIfNegative(defaultSize);
        var result = new T[defaultSize];
        Array.Fill(result, defaultValue);
        return result;
    }
}
