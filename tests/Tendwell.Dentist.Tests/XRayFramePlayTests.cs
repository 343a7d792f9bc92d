/*
 * Checks that the bone picture keeps its place on screen when the film frame over it, or that
 * frame's holder, is moved. The test opens the puzzle by dropping the X-ray tool on its target,
 * notes both screen positions, shifts frame and holder, and compares after one more frame.
 */
using System.Numerics;
using Dentist;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>The X-ray film on the bone puzzle: the frame moves over a still jaw picture.</summary>
public class XRayFramePlayTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(37f, -12f, 0f, 0f)]
    [InlineData(-400f, 250f, 0f, 0f)]
    [InlineData(15f, 5f, -90f, 60f)]
    [InlineData(0.3f, 1200f, 333f, -7f)]
    public void MovingTheFrameOrItsHolderLeavesTheBonesWhereTheyWereOnScreen(float fx, float fy, float hx, float hy)
    {
        var w = LauncherLevelWorld.Start("2,2,4", LauncherLevelWorld.MainTrays);
        var xray = w.Tool("XRayItem").GetComponent<HoldItemOverItem>()!;
        w.Play.Drag(DentistLevelWorld.ToolPath(xray.SceneObject), LauncherPlay.PathOf(xray.targetItems[0]), 0.1f);
        w.Play.RunUntil(() => xray.itemPanel!.ActiveInHierarchy, 1f, "the bone puzzle opens");
        w.Play.Advance(1.5f);
        var frame = xray.itemPanel!.GetComponentInChildren<Rendgen>()!;
        var bones = frame.bonesImage!;
        var before = w.Play.ScreenPoint(bones);
        var frameBefore = w.Play.ScreenPoint(frame.SceneObject);

        frame.Transform.LocalPosition += new Vector3(fx, fy, 0);
        frame.SceneObject.Parent!.Transform.LocalPosition += new Vector3(hx, hy, 0);
        // The picture is measured after a frame has run, which gives the puzzle its chance to make
        // up for the shift.
        w.Play.Frame();

        var after = w.Play.ScreenPoint(bones);
        Assert.Equal(before.X, after.X, 0.01f);
        Assert.Equal(before.Y, after.Y, 0.01f);
        var moved = w.Play.ScreenPoint(frame.SceneObject) - frameBefore;
        // Shows that the frame itself did move, by the sum of both shifts: 15 and -90 give -75.
        Assert.Equal(fx + hx, moved.X, 0.5f);

        frame.SetStartPosition();
        Assert.Equal(frame.rendgenStartPosition, frame.Transform.LocalPosition);
    }
}
