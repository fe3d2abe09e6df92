namespace Varne.Engine;

/// <summary>
/// An object standing for a named native listener interface: it is passed to a native method as an object
/// argument, and the native side calls its operations by name on a thread of its own. An operation must only
/// hand work to the main-thread dispatcher and return.
/// </summary>
public abstract class NativeInterfaceProxy : NativeObject
{
    protected NativeInterfaceProxy(string interfaceName) : base("a proxy of " + interfaceName) => InterfaceName = interfaceName;

    public string InterfaceName { get; }

    /// <summary>Called by the native side; an operation the interface lacks fails with a <see cref="NativeCallException"/>.</summary>
    public abstract void Invoke(string method, NativeArg[] args);
}
