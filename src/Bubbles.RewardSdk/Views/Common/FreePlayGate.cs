using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Foundation.Localisation;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Sound;

namespace Bubbles.RewardSdk.Views.Common;

/// <summary>
/// The free plays of a reward scene's view (slot machine, lucky wheel, scratch card): how many this round
/// grants, how many the view has played, whether today's limit is reached or the next play needs a video,
/// and the play button's way through the limit and the video to the play.
/// </summary>
public sealed class FreePlayGate : Component
{
    public const string CounterKey = "Freetimes";

    /// <summary>The scene session whose limits the gate reads.</summary>
    public IFreePlaySession? session;

    /// <summary>Plays finished in this view.</summary>
    public int playTimes;

    /// <summary>Free plays of this round; -1 until first read.</summary>
    public int levelMaxPerRound = -1;

    /// <summary>The free plays of this round, taken from the limits the first time they are asked for.</summary>
    public int FreePlays()
    {
        if (levelMaxPerRound == -1) levelMaxPerRound = session?.Ads?.FreePlaysPerRound() ?? 0;
        return levelMaxPerRound;
    }

    /// <summary>At least one play was made and the round's free plays are used up: the view closes.</summary>
    public bool UsedUp => playTimes >= 1 && playTimes >= FreePlays();

    public bool LimitReached => session?.IsLimitReached() ?? false;

    public bool NeedsVideo => session?.HasVideo() ?? false;

    /// <summary>The next play cannot start freely: the day's limit is reached or a video must be watched first.</summary>
    public bool Locked => LimitReached || NeedsVideo;

    /// <summary>Counts a finished play; true when it used up the round's free plays.</summary>
    public bool CountPlay()
    {
        playTimes++;
        return UsedUp;
    }

    /// <summary>"Free times:1/3": the localised counter of plays made and free plays of the round.</summary>
    public string CounterText() =>
        CountryLocalization.Instance.GetText(CounterKey)
        + string.Format(CultureInfo.InvariantCulture, ":{0}/{1}", playTimes, FreePlays());

    /// <summary>
    /// The play button of <paramref name="view"/>: a click sound; nothing while the view is locked; the
    /// click is reported; at the day's limit a toast; otherwise the view locks and <paramref name="play"/>
    /// runs, after a rewarded video under <paramref name="placement"/> when one is needed (a video not
    /// watched to the end unlocks the view instead).
    /// </summary>
    public void Press(OvView view, string placement, Action reportClick, Action play)
    {
        AudioManager.Instance?.SoundPlay(OvSound.GameEnsure, 1f);
        if (view.isLockView) return;
        reportClick();
        if (LimitReached)
        {
            OvToastView.ShowLimitTips();
            return;
        }
        view.isLockView = true;
        if (!NeedsVideo)
        {
            play();
            return;
        }
        SDKAdPlayer.PlayRewarded(placement, play, () => Unlock(view));
    }

    /// <summary>Unlocks the view unless it is gone meanwhile.</summary>
    public static void Unlock(OvView view)
    {
        if (view.IsAlive) view.isLockView = false;
    }
}
