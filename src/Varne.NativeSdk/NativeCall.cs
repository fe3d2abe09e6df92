using Varne.Engine;

namespace Varne.NativeSdk;

/// <summary>One call the stand-in received: the class, the method and the arguments as they arrived.</summary>
public sealed record NativeCall(string ClassName, string Method, NativeArg[] Args, NativeReturn Returns)
{
    /// <summary>The method and its arguments as one line, e.g. consumeItem("-5").</summary>
    public string Describe() => Method + "(" + string.Join(", ", Args) + ")";

    public override string ToString() => Describe();
}
