/*
 * Gives the parser tests a valid level text to parse as it is or to change by replacing a piece.
 */
namespace TinyHavoc.Game.Tests.LevelFiles;

/// <summary>The smallest valid level: one room of 8 x 3 cells, one object, one adult.</summary>
internal static class LevelFixture
{
    /// <summary>
    /// Only a label for error messages: the text is handed to the parser directly.
    /// </summary>
    public const string FileName = "fixture.level";

    /// <summary>
    /// Tests search for pieces of this text and expect errors on fixed lines, so rewording or
    /// moving a line here can break them. Pieces that span lines contain \n, so the line ends must
    /// be plain line feeds.
    /// </summary>
    public const string Text = """
        [level]
        name = Fixture
        spawn = 2, 2
        background = 0 #000000, 1 #FFFFFF

        [rooms]
        hall  letter=h  floor=#FFFFFF

        [plan]
        ##########
        #hhhhhhhh#
        #hhhhhhhh#
        #hhhhhhhh#
        ##########

        [furniture]
        table  shape=box  at=6,2  size=2,2  height=0.7  color=#884422

        [object sink]
        type = Sink
        at = 2, 1
        color = #EEEEEE
        point = 2,2 adultAnimation=RepairLow

        [adult mum]
        color = #7E57C2
        speed = 1
        angularSpeed = 120
        acceleration = 8
        hearingRadius = 2
        waypoint = 3.5,3

        [followCamera]
        offset = 0, 8, -5
        fieldOfView = 50

        [clearShot]
        corner  at=1,3  height=3  fieldOfView=60
        """;
}
