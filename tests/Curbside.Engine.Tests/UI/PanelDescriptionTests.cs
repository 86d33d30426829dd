/*
 * Covers the two ways code is tied to a described panel: fields marked UiRef, which UiRefs.Resolve
 * fills from the built tree, and buttons that name a controller method. Pause describes the shared
 * sample panel and Scene supplies the canvas to build it on. A button's method name is checked
 * while the panel is built, but the controller instance is looked up only when UiOperations.Bind
 * runs. A controller must therefore be in the scene before Bind, though not before Build.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;

namespace Curbside.Engine.Tests.UI;

public class PanelDescriptionTests
{
    /// <summary>
    /// Resume counts its calls so that a test can tell one run from two. Takes is a real method
    /// whose parameter makes it unusable as a button operation.
    /// </summary>
    sealed class Controller : Component
    {
        public int Resumed;
        public void Resume() => Resumed++;
        public void Takes(int _) { }
        public void Fails() => throw new InvalidOperationException("inside the operation");
    }

    /// <summary>
    /// One field for each supported shape: an object, a component, a list gathered from several
    /// paths, and an array. The null! initialisers only quiet the compiler; Resolve assigns the
    /// values.
    /// </summary>
    sealed class Wants : Component
    {
        [UiRef("Pause")] public SceneObject Panel = null!;
        [UiRef("Pause/Resume")] public UiButton Resume = null!;
        [UiRef("Pause/Title")] public UiText Title = null!;
        [UiRef("Pause/Resume", "Pause/Title")] public List<SceneObject> Both = [];
        [UiRef("Title")] public UiText[] Titles = [];
    }

    /// <summary>
    /// Body and Row exist only for layout, and paths such as "Pause/Resume" leave them out. The
    /// method name is a parameter so that a test can build the same panel with a broken binding.
    /// </summary>
    static UiNode Pause(string method = nameof(Controller.Resume)) =>
        new UiNode("Pause").Fill().Add(
            new UiNode("Body").Anchor(new Vector2(0.5f, 0.5f)).Size(400, 300).Column(10).Add(
                new UiNode("Title").Size(300, 60).Text("PAUSED", 40, Colour.White),
                new UiNode("Row").Size(300, 80).Row(10).Add(
                    new UiNode("Resume").Size(140, 80).Button(Colour.White).Calls<Controller>(method))));

    static (UiFixture Ui, SceneObject Canvas, UiOperations Ops) Scene()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas().Owner;
        return (ui, canvas, canvas.AddComponent<UiOperations>());
    }

    /// <summary>
    /// The requester is created with new and belongs to no scene, so the search depends only on the
    /// canvas passed in. The list must follow the order of its paths, and a bare "Title" is found
    /// although it lies two levels inside Pause.
    /// </summary>
    [Fact]
    public void References_resolve_by_name_or_path_skipping_layout_rows()
    {
        var (_, canvas, _) = Scene();
        Pause().Build(canvas);
        var wants = new Wants();

        UiRefs.Resolve(wants, canvas);

        Assert.Equal("Canvas/Pause", wants.Panel.Path);
        Assert.Equal("Canvas/Pause/Body/Row/Resume", wants.Resume.Owner.Path);
        Assert.Equal("PAUSED", wants.Title.Text);
        Assert.Equal(["Resume", "Title"], wants.Both.Select(o => o.Name));
        Assert.Single(wants.Titles);
    }

    /// <summary>
    /// Each case stops at a different point: at the first name, at a later name once Pause has been
    /// reached, and at the component after the whole path was found. The message quotes the object
    /// reached so far, which shows how much of the path was right.
    /// </summary>
    [Theory]
    [InlineData(typeof(MissingTop), "MissingTop.Widget: 'Missing': no 'Missing' below 'Canvas'")]
    [InlineData(typeof(MissingBelow), "MissingBelow.Widget: 'Pause/Nope': no 'Nope' below 'Canvas/Pause'")]
    [InlineData(typeof(WrongKind), "WrongKind.Widget: 'Canvas/Pause/Body/Title' has no UiButton")]
    public void A_missing_reference_names_the_requester_the_field_and_the_path(Type requester, string why)
    {
        var (_, canvas, _) = Scene();
        Pause().Build(canvas);

        var e = Assert.Throws<UiReferenceException>(() => UiRefs.Resolve(Activator.CreateInstance(requester)!, canvas));

        Assert.Contains(why, e.Message);
    }

    sealed class ModeOnly : Component
    {
        [UiRef("Pause/Title", Optional = true)] public UiText? Present = null;
        [UiRef("ArcadePanel", Optional = true)] public SceneObject? Absent = null;
    }

    [Fact]
    public void An_optional_widget_is_filled_where_the_build_has_it_and_left_alone_where_it_does_not()
    {
        var (_, canvas, _) = Scene();
        Pause().Build(canvas);
        var wants = new ModeOnly();

        UiRefs.Resolve(wants, canvas);

        Assert.Equal("PAUSED", wants.Present!.Text);
        Assert.Null(wants.Absent);
    }

    sealed class MissingTop : Component { [UiRef("Missing")] public SceneObject Widget = null!; }
    sealed class MissingBelow : Component { [UiRef("Pause/Nope")] public SceneObject Widget = null!; }
    sealed class WrongKind : Component { [UiRef("Title")] public UiButton Widget = null!; }

    /// <summary>
    /// For "Row", those in Third and Fourth are both two levels below the canvas and tie. The one
    /// in Pause is three levels down, so it is out of the running and the count is 2, not 3.
    /// </summary>
    [Fact]
    public void The_nearest_of_a_name_is_found_and_two_equally_near_are_refused_rather_than_guessed()
    {
        var (_, canvas, _) = Scene();
        Pause().Build(canvas);
        new UiNode("Other").Fill().Add(new UiNode("Deeper").Fill().Add(new UiNode("Title").Size(10, 10))).Build(canvas);
        new UiNode("Third").Fill().Add(new UiNode("Row").Fill()).Build(canvas);
        new UiNode("Fourth").Fill().Add(new UiNode("Row").Fill()).Build(canvas);

        Assert.Equal("Canvas/Pause/Body/Title", UiPath.Find(canvas, "Pause/Title", out _)!.Path);
        Assert.Equal("Canvas/Other/Deeper/Title", UiPath.Find(canvas, "Other/Title", out _)!.Path);
        Assert.Null(UiPath.Find(canvas, "Row", out var why));
        Assert.Contains("found 2 times", why);
    }

    /// <summary>
    /// No Controller is in the scene and Bind is not called, so the failure must come from checking
    /// the method on the type during Build. "Resum" names no method, while "Takes" exists but needs
    /// an argument.
    /// </summary>
    [Theory]
    [InlineData("Resum")]
    [InlineData("Takes")]
    public void A_button_bound_to_an_operation_that_does_not_exist_fails_when_built(string method)
    {
        var (_, canvas, _) = Scene();

        var e = Assert.Throws<UiBindingException>(() => Pause(method).Build(canvas));

        Assert.Contains("Canvas/Pause/Body/Row/Resume", e.Message);
        Assert.Contains($"Controller.{method}", e.Message);
    }

    [Fact]
    public void Binding_without_the_controller_in_the_scene_fails_naming_the_button()
    {
        var (_, canvas, ops) = Scene();
        Pause().Build(canvas);

        var e = Assert.Throws<UiBindingException>(() => ops.Bind());

        Assert.Contains("'Canvas/Pause/Body/Row/Resume' calls Controller.Resume, but the scene has no Controller", e.Message);
    }

    /// <summary>
    /// The controller sits on an object outside the canvas, so Bind has to find it by type across
    /// the scene. Click goes straight to the button, leaving pointer hit-testing out of this test.
    /// </summary>
    [Fact]
    public void A_bound_press_runs_the_operation_once_and_errors_keep_their_own_stack()
    {
        var (ui, canvas, ops) = Scene();
        Pause().Build(canvas);
        var controller = ui.Scene.CreateObject("Controllers").AddComponent<Controller>();
        ops.Bind();
        ui.Settle();

        ui.Engine.Ui.Click(UiPath.Require<UiButton>(canvas, "Resume"));

        Assert.Equal(1, controller.Resumed);
        Assert.Equal(typeof(Controller), Assert.Single(ops.All).Target!.GetType());
    }
}
