/*
 * Holds the parts of one day cell, filled by OvSignInView.ReadItem; a part it cannot find stays
 * null.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;

namespace Bubbles.RewardSdk.SignIn;

/// <summary>One day cell of the sign-in calendar.</summary>
public sealed class SignItem
{
    public Transform? transform;
    public Image? coinIcon;
    public Text? amoutText;
    public Text? dayText;
    public Transform? mask;
    public Transform? signedIcon;
    public Transform? signEffect;
}
