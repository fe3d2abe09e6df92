using Varne.Engine;

namespace Varne.NativeSdk;

/// <summary>One call the stand-in received: the class, the method and the arguments as they arrived.</summary>
public sealed record NativeCall(string ClassName, string Method, NativeArg[] Args, NativeReturn Returns)
{
    /// <summary>The method and its arguments as one line, e.g. consumeItem("-5").</summary>
    public string Describe() => Method + "(" + string.Join(", ", Args) + ")";

    /// <summary>The method as the stand-in's table keys it: name(kinds):result.</summary>
    public string Signature => StandInClass.Signature(Method, Returns, Array.ConvertAll(Args, static a => a.Kind));

    public override string ToString() => Describe();
}
