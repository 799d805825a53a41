/*
 * Gives the recipes in SoundSynthesizer, which label their clips, and callers such as
 * BackgroundMusic one spelling per sound; names compare case-sensitively, and PlaySound silently
 * skips one the database lacks.
 */
namespace TinyHavoc.Game.Framework.Audio;

/// <summary>The names of the game's sounds in the audio database.</summary>
public static class SoundNames
{
    public const string Win = "Win";
    public const string PickupKey = "PickupKey";
    public const string ButtonClick = "ButtonClick";
    public const string NewPage = "NewPage";
    public const string Footsteps = "Footsteps";
    public const string BabySteps = "BabySteps";
    public const string BreakRattle = "BreakRattle";
    public const string BreakCrunch = "BreakCrunch";
    public const string BreakSplash = "BreakSplash";
    public const string BreakFinish = "BreakFinish";
    public const string AdultSurprised = "AdultSurprised";
    public const string BoxShow = "BoxShow";
    public const string BreakPop = "BreakPop";
    public const string BonusPickup = "BonusPickup";
    public const string CoinPickup = "CoinPickup";
    public const string AdultCatch = "AdultCatch";
    /// <summary>
    /// Unlike a short sound, a music name without an entry still acts: PlayMusic passes the null
    /// on, and the current tune fades out and stops.
    /// </summary>
    public const string MenuMusic = "MenuMusic";
    public const string LevelMusic = "LevelMusic";
}
