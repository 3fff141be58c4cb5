/*
 * Runs a thief and a teacher against each other and checks the small corner picture on both sides.
 * It must use the very camera carried by the opponent's character in that same copy's world, and
 * that camera must be switched on.
 */
using Grimwick.Engine.Rendering;
using Grimwick.Game.Cameras;
using Grimwick.Game.Core;
using Grimwick.Game.Multiplayer;

namespace Grimwick.Game.Tests.Multiplayer;

public sealed class CornerCameraTests : MatchFixture
{
    [Fact]
    public void Each_side_sees_the_other_sides_lens_in_its_corner_picture()
    {
        var thief = Copy("thief", MP_MODE.Theif);
        var teacher = Copy("teacher", MP_MODE.Neighbor);
        UntilPlaying(thief, teacher);
        // The corner camera starts only after its delay, so the check waits half a second beyond
        // it.
        StepSeconds(MultiplayerUIController.SecondaryCameraDelay + 0.5);

        foreach (var (copy, otherTag) in new[] { (thief, Constant.TAG.ENEMY), (teacher, Constant.TAG.PLAYER) })
            copy.Do(() =>
            {
                var corner = copy.World.FindObjectOfType<SecondaryCam>()!.Cam;
                // Inactive cameras are included so that a lens left off is reported by its own
                // check below, not as a missing one.
                var lens = copy.Match.Opponent!.GetComponentInChildren<Camera>(includeInactive: true);
                Assert.NotNull(corner);
                Assert.Same(lens, corner);
                Assert.True(corner.Object.ActiveInHierarchy, $"{copy.Name}: the lens is switched on");
                Assert.Equal(otherTag, copy.Match.Opponent.Tag);
            });
    }
}
