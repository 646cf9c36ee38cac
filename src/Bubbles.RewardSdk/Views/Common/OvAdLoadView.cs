using Bubbles.Engine.UI;

namespace Bubbles.RewardSdk.Views.Common;

/// <summary>Covers the game while the host prepares an ad; its label counts up to three full stops and over.</summary>
internal sealed class OvAdLoadView : OvView
{
    public const string Label = "ad loading";

    public Text? text;
    public float interval = 0.5f;
    public float curTime;
    public float curCount;

    protected override void OnEnable()
    {
        if (text is not null) text.Value = Label;
    }

    protected override void Update()
    {
        curTime += World.Time.DeltaTime;
        if (curTime < interval) return;
        curCount = curCount + 1 > 3 ? 0 : curCount + 1;
        if (text is not null) text.Value = Label + new string('.', (int)curCount);
        curTime = 0f;
    }
}
