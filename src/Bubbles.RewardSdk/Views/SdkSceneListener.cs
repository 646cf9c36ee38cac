namespace Bubbles.RewardSdk.Views;

/// <summary>How the opener of an SDK view learns what happened to it.</summary>
public abstract class SdkSceneListener
{
    /// <summary>A new view object was created for this opening.</summary>
    public abstract void OnShow();

    /// <summary>The view is now active (new or reopened).</summary>
    public abstract void OnOpen();

    /// <summary>The view could not be opened, or the session that was to open it failed.</summary>
    public abstract void OnOpenFailed(string reason);

    public abstract void OnHide();

    public abstract void OnDestroy();
}
