namespace Bubbles.Play.Startup;

/// <summary>
/// The content of "json/LevelConfig": entry i of <see cref="lv"/> holds the target scores of levels
/// 10i+1 to 10i+10, entry i of <see cref="box"/> the score-gift thresholds 10i+1 to 10i+10, each as ten
/// comma-separated integers.
/// </summary>
internal sealed class LevelBoxLists
{
    public List<string> lv { get; set; } = [];
    public List<string> box { get; set; } = [];
}
