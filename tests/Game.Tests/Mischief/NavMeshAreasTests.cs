/*
 * Checks that GetNavMeshLayers adds up one bit per listed name, so a repeat counts twice: JUMP is
 * worth 4, and listing it two times gives 8.
 */
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Tests.Mischief;

public class NavMeshAreasTests
{
    [Theory]
    [InlineData(new[] { NavMeshAreas.WALKABLE }, 1)]
    [InlineData(new[] { NavMeshAreas.WALKABLE, NavMeshAreas.NOT_WALKABLE, NavMeshAreas.JUMP }, 7)]
    [InlineData(new[] { NavMeshAreas.GHOST }, 8)]
    [InlineData(new[] { NavMeshAreas.JUMP, NavMeshAreas.JUMP }, 8)]
    [InlineData(new string[0], 0)]
    public void A_mask_sums_one_bit_per_listed_name(string[] names, int mask)
    {
        Assert.Equal(mask, NavMeshAreas.GetNavMeshLayers(names));
    }
}
