/*
 * Checks how JSON fills PlayerConfig and how a state type becomes a state object. The JSON goes
 * through BabyRig.Config, which populates a fresh config by way of the asset loader.
 */
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Tests.Baby;

public class BabyConfigTests
{
    [Fact]
    public void Each_state_entry_is_read_as_the_class_its_type_names_and_absent_keys_keep_their_defaults()
    {
        // The entries cover three ways to give the type: left out, which reads as Default, by
        // name, and by number, where 1 reads as Devil.
        var config = BabyRig.Config(new PlayerConfig(), """
            { "m_stateConfigs": [ { "m_speed": 1 }, { "stateType": "Devil", "m_skinColor": "#00FF00" }, { "stateType": 1 } ] }
            """);

        Assert.Equal(3, config.StateConfigs.Count);
        var first = Assert.IsType<PlayerStateConfig>(config.StateConfigs[0]);
        // Just the speed of 1 comes from the JSON; 0.1 and 2 are defaults.
        Assert.Equal((PlayerStateType.Default, 1f, 0.1f, 2f), (first.StateType, first.Speed, first.TransitionDuration, first.AnimationSpeed));
        var devil = Assert.IsType<PlayerDevilStateConfig>(config.StateConfigs[1]);
        Assert.Equal((PlayerStateType.Devil, 0.5f, Color.Green, Color.Red, 2f), (devil.StateType, devil.Speed, devil.SkinColor, devil.EmissionSkinColor, devil.ScaleFactor));
        Assert.IsType<PlayerDevilStateConfig>(config.StateConfigs[2]);
    }

    [Fact]
    public void A_state_entry_with_an_unknown_field_is_refused()
    {
        Assert.Throws<InvalidDataException>(() => BabyRig.Config(new PlayerConfig(), """{ "m_stateConfigs": [ { "m_sped": 1 } ] }"""));
    }

    /// <summary>
    /// The value 7 names no member of the enum and must fall back to the default state rather than
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(PlayerStateType.Default, typeof(DefaultBabyState))]
    [InlineData(PlayerStateType.Devil, typeof(DevilBabyState))]
    [InlineData((PlayerStateType)7, typeof(DefaultBabyState))]
    public void Creating_a_state_picks_devil_only_for_devil(PlayerStateType type, Type expected)
    {
        Assert.IsType(expected, PlayerConfig.CreateState(type));
    }
}
