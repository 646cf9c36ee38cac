using Bubbles.Engine.Logging;
using Bubbles.Foundation.Events;

namespace Bubbles.Play.Props;

/// <summary>
/// What the four prop buttons of the round share: they redraw on "UPDATE_PROP_NUM", drop any selection
/// whenever they are enabled, and register with the prop manager when they start.
/// </summary>
public abstract class BubblePropButton : PropBase
{
    private readonly EventCallback updateNum;

    /// <summary>True until the button is first enabled; meanwhile the idle look is left alone.</summary>
    public bool bFrist { get; private set; } = true;

    protected BubblePropButton() => updateNum = UpdateNum;

    protected override void Awake()
    {
        base.Awake();
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_PROP_NUM, updateNum);
    }

    protected override void OnEnable()
    {
        UpdateNum();
        StopChooseAnim();
        var props = PropManager.Instance;
        props.CurUsePropID = props.NoCurUseProp;
        bFrist = false;
    }

    protected override void Start()
    {
        AddEventTrigger();
        Register(PropManager.Instance);
        UpdateNum();
    }

    // The bus outlives a scene; a destroyed button must not be called again.
    protected override void OnDestroy() => EventCenter.Instance.RemoveListener(GameMessageNames.UPDATE_PROP_NUM, updateNum);

    /// <summary>Stores this button in its slot of the prop manager.</summary>
    protected abstract void Register(PropManager props);

    public virtual void UpdateNum() => ShowCount();

    public override void StopChooseAnim()
    {
        if (bFrist) return;
        logo?.SetAnimation(0, "animation", true);
    }

    /// <summary>The used look once, then back to idle so the button does not stay lit.</summary>
    protected void UseLook()
    {
        if (logo is null) return;
        logo.SetAnimation(0, "animation2", false);
        logo.AddAnimation(0, "animation", true, 0f);
    }

    protected void SelectLook() => logo?.SetAnimation(0, "animation2", true);

    protected static void Trace(string message) => Log.Info(message);
}
