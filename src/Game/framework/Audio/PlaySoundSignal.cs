namespace TinyHavoc.Game.Framework.Audio;

/// <summary>Asks the audio manager to play a short sound; any part may fire it.</summary>
public sealed record PlaySoundSignal(string SoundName, float Pitch = 1f, float Cooldown = 0f);
