using Varne.Engine;

namespace Varne;

/// <summary>The skeletal preview of a hero or a boss.</summary>
public class HeroSpinePreview : Behaviour { }
