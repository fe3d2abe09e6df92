namespace Varne;

/// <summary>
/// Marks a record field that names sprite catalogue ids (a text, or a map whose values are texts), so that the
/// start-up check finds every id the data names.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SpriteIdAttribute : Attribute { }
