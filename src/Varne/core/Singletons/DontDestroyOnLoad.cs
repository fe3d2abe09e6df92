namespace Varne;

/// <summary>Keeps the first object that carries it (with isPersistence set) across scene loads; later carriers destroy themselves.</summary>
public sealed class DontDestroyOnLoad : SingletonBehaviour<DontDestroyOnLoad> { }
