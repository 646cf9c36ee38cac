using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Play.Startup;

namespace Bubbles.Play.Scene;

/// <summary>
/// The game's entry: shows the start-up screen, which logs in and opens the main page; the main page's
/// play button opens the round. A scene built without it (tests, tools) stays as it was built.
/// </summary>
public sealed class GameEntry : Component
{
    protected override void Start()
    {
        var logo = World.FindObjectOfType<LogoBox>(includeInactive: true);
        if (logo is null)
        {
            Log.Error("the scene has no start-up screen");
            return;
        }
        // Drawn over every box while it loads.
        logo.Transform.SetAsLastSibling();
        logo.GameObject.SetActive(true);
    }
}
