using TinyHavoc.Engine.Input;

namespace TinyHavoc.Engine.Tests.Input;

public sealed class SampledButtonTests
{
    // Frame by frame: the sampled state ('1' down), the presses counted since the last frame, and the state reported.
    [Theory]
    [InlineData("0110", "0100", "0110")] // a hold the sample shows is reported as it is, its press not twice
    [InlineData("000", "010", "010")] // a click between two samples: down one frame, up the next
    [InlineData("0110", "1000", "1110")] // the press counted a frame before the sample shows it
    [InlineData("1000", "0100", "1010")] // let go and clicked again between two samples: up, then the click
    [InlineData("00000", "02000", "01010")] // a double click between two samples: two clicks
    [InlineData("0000000", "0900000", "0101000")] // clicks at a stalled window: no more than a double click
    [InlineData("00100", "01000", "01100")] // the sample catches up with a counted press: one hold
    public void A_press_between_two_samples_is_reported_once_with_its_release(string sampled, string presses, string reported)
    {
        var button = new SampledButton();
        var seen = new char[sampled.Length];
        for (var frame = 0; frame < sampled.Length; frame++)
        {
            seen[frame] = button.Next(sampled[frame] == '1', presses[frame] - '0') ? '1' : '0';
        }

        Assert.Equal(reported, new string(seen));
    }
}
