/*
 * Strength of an impact, handed unchanged from HapticsService to its backend.
 */
namespace TinyHavoc.Engine.Haptics;

public enum HapticImpact
{
    Light = 0,
    Medium = 1,
}
