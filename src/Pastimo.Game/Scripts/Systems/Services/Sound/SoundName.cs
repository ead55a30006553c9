/*
 * Tells SoundService.PlaySFX which clip to ask SoundConfig for. Each member has an explicit
 * number, with 4 unassigned, so adding or reordering members does not shift the values of the
 * others.
 */
namespace Pastimo.Systems.Services.Sound;

/// <summary>The sound effects. Their recipes are in <c>assets/sounds.json</c>.</summary>
public enum SoundName
{
    None = 0,
    BlackLineMerge = 1,
    DefaultClick = 2,
    DefaultClick2 = 3,
    DrawCross = 5,
    DrawZero = 6,
    FinalPopupDraw = 7,
    FinalPopupLose = 8,
    FinalPopupWin = 9,
    OpponentSearch = 10,
    AirHockeyPuckHit = 11,
    AirHockeyGoal = 12,
    PoolBallClueHit = 13,
    PoolBallHit = 14,
    PoolBallInPocket = 15,
    LudoChipPlaced = 16,
    LudoDiceShuffle = 17,
    WSLiquidPour = 18,
    WSFlaskSelect = 19,
    MainMenuUnroll = 20,
    WSFlaskFull = 21,
}
