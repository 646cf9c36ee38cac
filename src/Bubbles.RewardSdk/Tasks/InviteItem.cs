/*
 * Fills one friend's row in the invite view and sends avatar taps back to that view. ShowContent
 * stores the view and the friend, then clones one line per game; OnAvatarClick reads the two
 * stored values, so a tap before ShowContent does nothing.
 */
using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.TaskScreens;

namespace Bubbles.RewardSdk.Tasks;

/// <summary>One invited friend: the avatar (tap shows the friend's id) and a line per game with its progress.</summary>
internal sealed class InviteItem : Component
{
    public Button? avatar_btn;
    public Transform? task_content;
    public GameObject? taskItem;

    private OvInviteTaskView? _taskView;
    private OvInvitedFriend? _info;

    protected override void Awake() => avatar_btn?.OnClick.AddListener(OnAvatarClick);

    public void ShowContent(OvInviteTaskView view, OvInvitedFriend friend)
    {
        _taskView = view;
        _info = friend;
        TaskViewBuild.ClearAllButFirst(task_content);
        if (taskItem is null || task_content is null) return;
        foreach (var game in friend.games ?? [])
        {
            if (game is null) continue;
            // The template is only a source for clones, and switching each clone on makes it show
            // even when the template is kept inactive.
            var line = GameObject.Instantiate(taskItem, task_content);
            line.SetActive(true);
            // A line without a "des" or "progress" text loses just that label; the rest is still
            // filled.
            if (line.Transform.Find("des")?.GameObject.GetComponent<Text>() is { } des) des.Value = game.title ?? "";
            if (line.Transform.Find("progress")?.GameObject.GetComponent<Text>() is { } progress)
                progress.Value = string.Format(CultureInfo.InvariantCulture, "<color=#03AE07>{0}</color>/{1}", game.currentLevel, game.levels);
        }
    }

    private void OnAvatarClick()
    {
        // A view already destroyed or a friend without an id makes the tap do nothing.
        if (_taskView is { IsAlive: true } view && _info?.userId is { } id) view.ShowUserId(id);
    }
}
