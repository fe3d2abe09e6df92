namespace Varne.Tests;

/// <summary>Listens to one event record type from its creation on and keeps every record it hears.</summary>
public sealed class Recorder<T> : IEventListener<T>
{
    public readonly List<T> heard = new();
    public Recorder() => this.StartEventListener<T>();
    public void OnEvent(T newEvent) => heard.Add(newEvent);
}
