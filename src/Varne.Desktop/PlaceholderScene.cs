using System.Numerics;
using Varne.Engine;

namespace Varne.Desktop;

/// <summary>The scene the program opens while the game has no first scene of its own: the product's name.</summary>
static class PlaceholderScene
{
    public const string Name = "Placeholder";

    /// <summary>World units from the centre to the top of the view: 100 design units per world unit.</summary>
    public const float OrthographicSize = ScreenFit.DesignHeight / 200f;

    public static void Register(GameEngine engine) => engine.Scenes.Register(Name, Build);

    static void Build(GameEngine engine)
    {
        var camera = new GameObject("Main Camera") { Tag = RenderWorld.MainCameraTag }.AddComponent<Camera2D>();
        camera.OrthographicSize = OrthographicSize;
        camera.transform.LocalPosition = new Vector3(0f, 0f, -10f);

        var title = new GameObject("Product Name").AddComponent<WorldText>();
        title.Text = engine.App.ProductName;
        title.FontSize = 1.6f;
    }
}
