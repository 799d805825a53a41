namespace TinyHavoc.Engine.Haptics;

/// <summary>Short vibrations as feedback, with one switch for all of them.</summary>
public interface IHaptics
{
    bool Enabled { get; set; }

    void LightImpact();

    void MediumImpact();
}
