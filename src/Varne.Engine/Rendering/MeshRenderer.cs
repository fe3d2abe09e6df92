using System.Numerics;

namespace Varne.Engine;

/// <summary>How a mesh is drawn. Its render queue orders it among other meshes: lower queues draw first.</summary>
public sealed class Material
{
    public const int DefaultRenderQueue = 2000;

    public Material(string name) => Name = name;

    /// <summary>A copy with its own settings.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        RenderQueue = source.RenderQueue;
    }

    public string Name { get; set; }
    public int RenderQueue { get; set; } = DefaultRenderQueue;
}

/// <summary>
/// The renderer of a mesh (skeletal figures and other shaped art). It shares a material until its own
/// <see cref="Material"/> is asked for, which copies the shared one so that changes stay with this renderer.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    static readonly Material defaultMaterial = new("Default");

    Material sharedMaterial = defaultMaterial;
    Material? ownMaterial;

    public Material SharedMaterial
    {
        get => ownMaterial ?? sharedMaterial;
        set
        {
            sharedMaterial = value ?? defaultMaterial;
            ownMaterial = null;
        }
    }

    /// <summary>This renderer's own material instance, made from the shared one on first use.</summary>
    public Material Material => ownMaterial ??= new Material(sharedMaterial);

    public bool HasOwnMaterial => ownMaterial != null;

    public override Bounds Bounds => new(transform.Position, Vector3.Zero);
}
