using Bubbles.Composition;
using Bubbles.Engine.Core;
using Bubbles.Foundation.Boxes;
using Bubbles.Play.Scene;

namespace Bubbles.Desktop.DevTools;

/// <summary>What a developer entry needs to open its screen: the world, the game's scene and its box manager.</summary>
public sealed class DevContext(World world, GameScene scene)
{
    public World World { get; } = world;
    public GameScene Scene { get; } = scene;
    public UIManager Manager => Scene.Manager;

    /// <summary>The game canvas's root, where box panels are built.</summary>
    public Transform CanvasRoot => Scene.Canvas.Transform;

    /// <summary>Registers a panel built for developer mode; the normal game never registers it.</summary>
    public void Register(BoxType type, GameObject panel)
    {
        Manager.RegisterBox(type, panel);
        // Boxes draw over the board and under the start-up screen and the developer overlay.
        panel.Transform.SetAsLastSibling();
    }

    /// <summary>Opens a box through the manager, as the game would.</summary>
    public void ShowBox(BoxType type, object? param = null) => Manager.ShowBox(type, param);
}
