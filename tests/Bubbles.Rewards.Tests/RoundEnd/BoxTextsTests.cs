/*
 * Measures the labels of the pause, revive and level-end boxes in each supported language. The
 * language is set before a box is shown, then its preferred text widths are compared with the
 * label rectangles. The language list also feeds the game-over box's test.
 */
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Localisation;

namespace Bubbles.Rewards.Tests.RoundEnd;

public sealed class BoxTextsTests
{
    public static TheoryData<LanguageType> Languages() =>
        [LanguageType.English, LanguageType.Indonesian, LanguageType.Brazilian, LanguageType.Thai,
         LanguageType.Malaysian, LanguageType.Filipino, LanguageType.Vietnamese];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_the_three_boxes_fits_on_its_label_in_every_language(LanguageType language)
    {
        using var s = new RoundEndScene();
        LanguageManager.Instance.SetLanguage(language);
        var boxes = new (BoxType Type, UIBoxBase Box)[] { (BoxType.PauseBox, s.Pause), (BoxType.ReviveBox, s.Revive), (BoxType.LevelGameEndBox, s.LevelEnd) };
        foreach (var (type, box) in boxes)
        {
            s.Ui.ShowBox(type);
            // By 2.5 s the revive box has revealed its give-up button, so that text is measured
            // too, while its countdown is still far from running out.
            s.Host.RunSeconds(2.5);
            foreach (var label in box.GameObject.GetComponentsInChildren<Text>())
            {
                if (label.Value.Length == 0) continue;
                // Half a unit is allowed for rounding: a label 200 wide accepts text up to 200.5.
                Assert.True(label.PreferredWidth <= label.RectTransform.Rect.Width + 0.5f,
                    $"{language}: '{label.Value}' ({label.GameObject.Name}) needs {label.PreferredWidth:0} of {label.RectTransform.Rect.Width:0}");
            }
            // The box is given time to finish closing before the next one opens.
            s.Ui.HideBox(type);
            s.Host.RunSeconds(0.4);
        }
    }
}
