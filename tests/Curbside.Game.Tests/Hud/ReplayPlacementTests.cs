/*
 * Checks where ReplayPlacement.Choose puts the collision replay picture, given the rectangles
 * already taken on screen. The cases go from free space, through a smaller size and a move to the
 * right, to the fallback when nothing fits.
 */
using Curbside.Engine.UI;
using Curbside.Game.Level.Aids;
using Curbside.Game.Scenes.Hud;

namespace Curbside.Game.Tests.Hud;

public class ReplayPlacementTests
{
    static readonly Rect Home = CollisionReplay.Home;

    [Fact]
    public void With_nothing_in_the_way_the_picture_stays_home()
    {
        Assert.Equal(Home, ReplayPlacement.Choose([]));
        Assert.Equal(Home, ReplayPlacement.Choose([new Rect(1500, 500, 200, 200)]));
    }

    [Fact]
    public void Squeezed_between_a_notice_and_the_steering_it_shrinks_and_fits_between_them()
    {
        // The notice ends at y = 150 + 240 = 390 and the steering starts at 650, which leaves 260
        // less a Gap at each end for the picture's height.
        Rect notice = new(270, 150, 650, 240), steering = new(60, 650, 700, 400);
        var at = ReplayPlacement.Choose([notice, steering]);

        Assert.True(at.Width < Home.Width);
        Assert.Equal(at.Width * 9 / 16, at.Height, 1);
        Assert.True(at.Y >= notice.Y + notice.Height + ReplayPlacement.Gap);
        Assert.True(at.Y + at.Height <= steering.Y - ReplayPlacement.Gap);
    }

    [Fact]
    public void A_full_left_side_sends_it_to_the_right()
    {
        var at = ReplayPlacement.Choose([new Rect(0, 0, 900, 1080)]);
        Assert.True(at.X > 900);
        Assert.Equal(Home.Width, at.Width);
    }

    [Fact]
    public void With_no_room_anywhere_it_takes_the_smallest_size_at_home()
    {
        var at = ReplayPlacement.Choose([new Rect(0, 0, 1920, 1080)]);
        Assert.Equal(new Rect(Home.X, Home.Y, 256, 144), at);
    }
}
