using Varne.Engine;

namespace Varne.NativeSdk;

/// <summary>
/// An in-process native call layer: classes registered by name, each with a method table keyed by name, argument
/// kinds and result kind, as a device's call layer picks methods. Every call is recorded.
/// </summary>
public sealed class StandInRuntime : INativeRuntime
{
    readonly Dictionary<string, StandInClass> classes = new(StringComparer.Ordinal);
    readonly object gate = new();
    readonly List<NativeCall> calls = new();

    public StandInClass AddClass(string name)
    {
        var c = new StandInClass(name, this);
        classes.Add(name, c);
        return c;
    }

    public INativeClass FindClass(string className) =>
        classes.TryGetValue(className, out var c) ? c : throw new NativeCallException($"Class {className} was not found.");

    /// <summary>A copy of the calls made so far, in order.</summary>
    public List<NativeCall> Calls
    {
        get { lock (gate) return new List<NativeCall>(calls); }
    }

    public void ClearCalls()
    {
        lock (gate) calls.Clear();
    }

    internal void Record(NativeCall call)
    {
        lock (gate) calls.Add(call);
    }
}

/// <summary>A class of the stand-in: static methods chosen by name, argument count and kinds, and static object fields.</summary>
public sealed class StandInClass : INativeClass
{
    readonly StandInRuntime runtime;
    readonly Dictionary<string, Func<NativeArg[], object?>> methods = new(StringComparer.Ordinal);
    readonly Dictionary<string, NativeObject> fields = new(StringComparer.Ordinal);

    internal StandInClass(string name, StandInRuntime runtime)
    {
        Name = name;
        this.runtime = runtime;
    }

    public string Name { get; }

    /// <summary>Every method as name(kinds):result, overloads apart.</summary>
    public IEnumerable<string> Signatures => methods.Keys;

    /// <summary>Adds a method; its handler returns none for no result, a bool or a text as <paramref name="returns"/> says.</summary>
    public void Method(string name, NativeReturn returns, Func<NativeArg[], object?> handler, params NativeKind[] kinds) =>
        methods.Add(Signature(name, returns, kinds), handler);

    public void Field(string name, NativeObject value) => fields[name] = value;

    public void CallStatic(string method, NativeArg[] args) => Call(method, NativeReturn.Void, args);
    public bool CallStaticBool(string method, NativeArg[] args) => (bool)Call(method, NativeReturn.Bool, args)!;
    public string? CallStaticString(string method, NativeArg[] args) => (string?)Call(method, NativeReturn.Text, args);

    public NativeObject GetStaticObjectField(string field) =>
        fields.TryGetValue(field, out var value) ? value : throw new NativeCallException($"Field {Name}.{field} was not found.");

    object? Call(string method, NativeReturn returns, NativeArg[] args)
    {
        var call = new NativeCall(Name, method, (NativeArg[])args.Clone(), returns);
        if (!methods.TryGetValue(call.Signature, out var handler)) throw new NativeCallException($"Method {Name}.{call.Signature} was not found.");
        runtime.Record(call);
        // As a device's call layer does, an error raised inside the native method reaches the caller as a failed call.
        try { return handler(args); }
        catch (Exception e) when (e is not NativeCallException) { throw new NativeCallException($"{Name}.{method} failed: {e.Message}", e); }
    }

    internal static string Signature(string name, NativeReturn returns, IReadOnlyList<NativeKind> kinds) =>
        $"{name}({string.Join(",", kinds)}):{returns}";
}
