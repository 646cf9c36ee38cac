/*
 * Numbers the round modes; GameConfig.CurGameMode starts out as TimeMode.
 */
namespace Bubbles.Play.Round;

public enum GameMode
{
    TimeMode = 0,
    LevelMode = 1,
    BlockMode = 2,
}
