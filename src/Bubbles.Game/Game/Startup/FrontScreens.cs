using Bubbles.Engine.Core;
using Bubbles.Game.Foundation.Boxes;
using Bubbles.Game.Game.MainPage;

namespace Bubbles.Game.Game.Startup;

/// <summary>The screens in front of the round: the main page (a box) and the start-up screen, built inactive.</summary>
public static class FrontScreens
{
    public static void Build(Transform root, UIManager manager)
    {
        manager.mainPageBox = MainPageBuilder.Build(root).GameObject;
        manager.MailBox = MailBoxBuilder.Build(root).GameObject;
        StartupBuilder.Build(root);
    }
}
