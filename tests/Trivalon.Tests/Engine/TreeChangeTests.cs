/*
 * Checks that changes to the node tree in mid-game reach creation, frame steps, hit tests and
 * delayed calls in the right order. HostWith loads screen A from a build function that also hands
 * the test its nodes or components. Probe and Calls write to a journal owned by the test, and
 * FrameOf returns what a single frame added to it. Comparing whole lists catches steps that are
 * missing, doubled or out of order.
 */
using System.Numerics;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Testing;
using Trivalon.Engine.UI;

namespace Trivalon.Tests.Engine;

/// <summary>
/// A screen keeps its nodes and components listed between frames: whatever is added, moved, shown or
/// hidden while the game runs must still be created, run, drawn and pressed in tree order.
/// </summary>
public sealed class TreeChangeTests
{
    private sealed class Probe(string name, List<string> journal) : Component
    {
        protected override void OnCreate() => journal.Add($"{name}.create");
        protected override void OnFrame() => journal.Add($"{name}.frame");
    }

    /// <summary>Delayed calls that note the frame they ran on.</summary>
    private sealed class Calls(List<string> journal) : Component
    {
        /// <summary>
        /// Planned out of order on purpose: First is due at 0.5 seconds, ahead of Second at 1, and
        /// Second and Third fall due together and must keep the order they were planned in.
        /// </summary>
        public void Plan()
        {
            CallLater(Second, 1);
            CallLater(First, 0.5);
            CallLater(Third, 1);
        }

        private void First()
        {
            journal.Add($"first@{Engine.FrameCount}");
            // A delay of zero is due at once but still waits for the next frame, so a call that
            // plans itself again can't hold up the current one.
            CallLater(Chained, 0);
        }

        private void Second() => journal.Add($"second@{Engine.FrameCount}");
        private void Third() => journal.Add($"third@{Engine.FrameCount}");
        private void Chained() => journal.Add($"chained@{Engine.FrameCount}");
    }

    private static TestHost HostWith(Action<Screen> build)
    {
        var host = new TestHost(new ResourceLibrary());
        host.Engine.RegisterScreen("A", build);
        host.Engine.RegisterScreen("B", _ => { });
        host.Engine.LoadScreen("A");
        return host;
    }

    private static List<string> FrameOf(TestHost host, List<string> journal)
    {
        journal.Clear();
        host.Frames(1);
        // A copy, since the next call clears the journal.
        return [.. journal];
    }

    [Fact]
    public void Nodes_and_components_added_or_moved_while_playing_are_created_and_run_in_tree_order()
    {
        var journal = new List<string>();
        Node one = null!;
        using var host = HostWith(screen => one = screen.Root.AddChild("one").Add(new Probe("one", journal)).Node);
        host.Frames(1);

        // A group made apart from the screen and then put on it, and a second component on a node already there.
        var group = new Node("group");
        // The group is not on a screen yet, so the probe's OnCreate has to wait until the group is
        // added and a frame runs.
        group.AddChild("inner").Add(new Probe("inner", journal));
        host.Screen.Root.AddChild(group);
        one.Add(new Probe("extra", journal));
        // Both new components are created in tree order, "extra" on the earlier node first, though
        // it was added last. Their own frame steps start only with the next frame.
        Assert.Equal(["extra.create", "inner.create", "one.frame"], FrameOf(host, journal));
        Assert.Equal(["one.frame", "extra.frame", "inner.frame"], FrameOf(host, journal));
        Assert.Same(group.Children[0], host.Screen.Find("inner"));

        // The front is the end of the sibling order, so "one" and both its components now run
        // after the group.
        Screen.BringToFront(one);
        Assert.Equal(["inner.frame", "one.frame", "extra.frame"], FrameOf(host, journal));

        // Hiding the group also stops the probe on its child, and FindActive no longer finds that
        // child.
        group.Hide();
        Assert.Equal(["one.frame", "extra.frame"], FrameOf(host, journal));
        Assert.Null(host.Screen.FindActive("inner"));
    }

    [Fact]
    public void The_press_goes_to_the_front_button_as_buttons_move_show_and_hide()
    {
        var clicks = new List<string>();
        Button Add(Node root, string name)
        {
            var node = root.AddChild(name);
            node.Size = new Vector2(200, 200);
            return node.Add(new Button()).Bind("note", () => clicks.Add(name));
        }

        Button back = null!, front = null!;
        // Both buttons cover the same 200 by 200 square; "front" is added later and so lies on
        // top.
        using var host = HostWith(screen => (back, front) = (Add(screen.Root, "back"), Add(screen.Root, "front")));
        host.Frames(1);
        var middle = new Vector2(100, 100);

        Assert.Same(front, host.Engine.Input.HitTest(middle));
        Screen.BringToFront(back.Node);
        // No frame has run since the move, so the hit test must follow the tree at once.
        Assert.Same(back, host.Engine.Input.HitTest(middle));
        back.Node.Hide();
        Assert.Same(front, host.Engine.Input.HitTest(middle));
        Assert.True(host.Press("front"));
        Assert.Equal(["front"], clicks);
    }

    [Fact]
    public void A_node_moved_from_the_screen_onto_the_overlay_runs_there_once_a_frame_and_outlives_the_screen()
    {
        var journal = new List<string>();
        Node moved = null!;
        using var host = HostWith(screen => moved = screen.Root.AddChild("moved").Add(new Probe("moved", journal)).Node);
        host.Frames(1);

        // AddChild takes the node away from its old parent. The probe must run once, not once for
        // each tree, and must not be created again.
        host.Engine.Overlay.Root.AddChild(moved);
        Assert.Equal(["moved.frame"], FrameOf(host, journal));
        Assert.Null(host.Screen.Find("moved"));
        Assert.Same(moved, host.Engine.Overlay.Find("moved"));

        host.Engine.LoadScreen("B");
        Assert.Equal(["moved.frame"], FrameOf(host, journal));
    }

    [Fact]
    public void Calls_that_come_due_together_run_by_due_time_and_what_they_schedule_waits_for_the_next_frame()
    {
        var journal = new List<string>();
        Calls calls = null!;
        using var host = HostWith(screen => calls = screen.Root.AddChild("calls").Add(new Calls(journal)));
        host.Frames(1);
        calls.Plan();

        // One long frame of two seconds, so all three planned calls fall due within it.
        host.Engine.Frame(2);
        var frame = host.Engine.FrameCount;
        Assert.Equal([$"first@{frame}", $"second@{frame}", $"third@{frame}"], journal);
        host.Frames(1);
        Assert.Equal($"chained@{frame + 1}", journal[^1]);
    }
}
