using Bubbles.Engine.Core;
using Bubbles.Foundation.Boxes;
using Bubbles.Play.MainPage;

namespace Bubbles.Play.Startup;

/// <summary>The screens in front of the round: the main page (a box) and the start-up screen, built inactive.</summary>
public static class FrontScreens
{
    /// <param name="dailyTaskEntrance">Makes the main page's daily-task button an entrance of the reward layer.</param>
    public static void Build(Transform root, UIManager manager, Action<GameObject> dailyTaskEntrance)
    {
        manager.mainPageBox = MainPageBuilder.Build(root, dailyTaskEntrance).GameObject;
        manager.MailBox = MailBoxBuilder.Build(root).GameObject;
        StartupBuilder.Build(root);
    }
}
