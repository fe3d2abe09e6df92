using System.Globalization;

namespace Varne.Engine;

/// <summary>The kinds of value a native static method takes.</summary>
public enum NativeKind { Text, Bool, Int, Float, Bytes, Object }

/// <summary>What a native static method gives back.</summary>
public enum NativeReturn { Void, Bool, Text }

/// <summary>A handle to an object that lives on the native side.</summary>
public class NativeObject
{
    public NativeObject(string description) => Description = description;
    public string Description { get; }
    public override string ToString() => Description;
}

/// <summary>One argument of a native call, with its kind; texts and byte arrays may be absent.</summary>
public readonly struct NativeArg : IEquatable<NativeArg>
{
    NativeArg(NativeKind kind, string? text = null, bool flag = false, int number = 0, float real = 0f, byte[]? bytes = null, NativeObject? handle = null)
    {
        Kind = kind;
        Text = text;
        Bool = flag;
        Int = number;
        Float = real;
        Bytes = bytes;
        Object = handle;
    }

    public NativeKind Kind { get; }
    public string? Text { get; }
    public bool Bool { get; }
    public int Int { get; }
    public float Float { get; }
    public byte[]? Bytes { get; }
    public NativeObject? Object { get; }

    public static NativeArg Of(string? text) => new(NativeKind.Text, text: text);
    public static NativeArg Of(bool value) => new(NativeKind.Bool, flag: value);
    public static NativeArg Of(int value) => new(NativeKind.Int, number: value);
    public static NativeArg Of(float value) => new(NativeKind.Float, real: value);
    public static NativeArg Of(byte[]? bytes) => new(NativeKind.Bytes, bytes: bytes);
    public static NativeArg Of(NativeObject? handle) => new(NativeKind.Object, handle: handle);

    /// <summary>The value as a test or a log reads it: texts quoted, absent values as null.</summary>
    public override string ToString() => Kind switch
    {
        NativeKind.Text => Text == null ? "null" : "\"" + Text + "\"",
        NativeKind.Bool => Bool ? "true" : "false",
        NativeKind.Int => Int.ToString(CultureInfo.InvariantCulture),
        NativeKind.Float => Float.ToString("R", CultureInfo.InvariantCulture) + "f",
        NativeKind.Bytes => Bytes == null ? "null" : $"bytes[{Bytes.Length}]",
        _ => Object == null ? "null" : "object " + Object.Description,
    };

    public bool Equals(NativeArg other) => Kind == other.Kind && Text == other.Text && Bool == other.Bool && Int == other.Int &&
        Float.Equals(other.Float) && ReferenceEquals(Bytes, other.Bytes) && ReferenceEquals(Object, other.Object);

    public override bool Equals(object? obj) => obj is NativeArg other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(Kind, Text, Bool, Int, Float);
}

/// <summary>A native call that failed: a missing class, method or field, or an error raised on the native side.</summary>
public sealed class NativeCallException : Exception
{
    public NativeCallException(string message, Exception? inner = null) : base(message, inner) { }
}

/// <summary>A native class: its static methods, chosen by name, argument count and kinds, and its static object fields.</summary>
public interface INativeClass
{
    string Name { get; }
    void CallStatic(string method, NativeArg[] args);
    bool CallStaticBool(string method, NativeArg[] args);
    string? CallStaticString(string method, NativeArg[] args);
    NativeObject GetStaticObjectField(string field);
}

/// <summary>The native call layer: classes looked up by name.</summary>
public interface INativeRuntime
{
    /// <summary>The class of that name; a missing one fails with a <see cref="NativeCallException"/>.</summary>
    INativeClass FindClass(string className);
}

/// <summary>The runtime of a platform without a native side: every call fails.</summary>
public sealed class NoNativeRuntime : INativeRuntime
{
    public static readonly NoNativeRuntime Instance = new();
    public INativeClass FindClass(string className) =>
        throw new NativeCallException($"No native runtime is installed; class {className} cannot be reached.");
}
