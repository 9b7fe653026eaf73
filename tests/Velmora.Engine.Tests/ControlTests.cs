/*
 * Drives the engine's controls with simulated input and its template loader with small pieces of
 * markup. Build wraps the markup in a Panel whose script is the nested Form, so handlers and
 * bindings named in the markup resolve against Form, which records the calls in order. Tests of
 * template errors add resource files and instantiate Screen themselves, since they need a known
 * file name and line.
 */
using Velmora.Driver;

namespace Velmora.Engine.Tests;

public sealed class ControlTests : IDisposable
{
    private static readonly Vector2 Middle = new(360, 640);

    /// <summary>
    /// Registering this assembly lets script="Form" be found. The style sheet named here gets its
    /// content from the one test that adds NoStyles.xml.
    /// </summary>
    private readonly SceneDriver _game = new(configure: settings => settings with
    {
        ScriptAssemblies = [typeof(Form).Assembly],
        StyleSheet = "NoStyles",
    });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_uncovered_button()
    {
        var form = Build("""
            <Button size="100" onClick="OnClick" onPress="OnPress" />
            <Box name="cover" size="100" blocks="true" active="false" />
            """);

        // Both arrive within one frame, as they do from a quick hand.
        _game.World.Input.Press(Middle);
        _game.World.Input.Release(Middle);
        _game.Step(2);
        // The button reaches 50 from the middle, so this drag ends outside it and gives a press
        // and a release but no click. The next press is released over the cover and gives the same
        // pair, and the last tap lands on the cover and reports nothing.
        _game.Drag(Middle, Middle + new Vector2(200, 0));
        _game.Press(Middle);
        form.Object.Find("cover")!.SetActive(true);
        _game.Release(Middle);
        _game.TapAt(Middle);

        Assert.Equal(["True", "False", "click", "True", "False", "True", "False"], form.Calls);
    }

    /// <summary>
    /// The smaller ratio sets the scale. A window of 1000 by 640 gives 0.5, a picture 360 wide and
    /// bars of (1000 - 360) / 2 = 320. At 400 by 1000 the picture is 711.1 high and the bar 144.4,
    /// which comes out as 144. Window y runs down and screen y up, so the picture's top edge maps
    /// to 1280.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 360, 640, 360, 640)]
    [InlineData(1080, 1920, 540, 960, 360, 640)]
    [InlineData(1000, 640, 320, 0, 0, 1280)]
    [InlineData(1000, 640, 680, 640, 720, 0)]
    [InlineData(400, 1000, 200, 144, 360, 1280)]
    public void A_window_shows_the_screen_as_large_as_fits_in_its_middle(
        float width, float height, float x, float y, float screenX, float screenY)
    {
        var fit = new Letterbox(new Vector2(720, 1280), new Vector2(width, height));
        Assert.Equal(new Vector2(screenX, screenY), fit.ToScreen(new Vector2(x, y)));
        Assert.Equal(new Vector2(x, y), fit.ToDevice(new Vector2(screenX, screenY)));
    }

    [Fact]
    public void A_click_in_a_letterboxed_window_lands_where_it_is_drawn_and_one_on_a_bar_is_nobodys()
    {
        using var game = new SceneDriver(
            new DriverOptions { WindowSize = new Vector2(1000, 640) },
            settings => settings with { ScriptAssemblies = [typeof(Form).Assembly], StyleSheet = "NoStyles" });
        var form = game.Build("""<Panel script="Form"><Button size="100" at="0,200" onClick="OnClick" /></Panel>""").Get<Form>()!;

        // At half size the button's middle, 200 above the screen's, is 100 pixels above the window's.
        game.ClickAt(new Vector2(500, 320));
        // The left bar is 320 wide, so x = 100 lies on it, and the press must not leave the input
        // held.
        game.ClickAt(new Vector2(100, 220));
        game.ClickAt(new Vector2(500, 220));

        Assert.Equal(["click"], form.Calls);
        Assert.False(game.World.Input.IsHeld);
    }

    [Fact]
    public void A_drag_scrolls_with_momentum_to_the_end_and_is_not_a_click()
    {
        var form = Build("""<ScrollView size="400"><Button size="400,1000" onClick="OnClick" /></ScrollView>""");
        var view = _game.Get<ScrollView>();
        view.ResetPosition();

        _game.Drag(Middle, Middle + new Vector2(0, 150), frames: 3);
        Assert.InRange(view.Offset, -150, -100);
        // The pointer is already up, so momentum alone carries the offset from below -100 to above
        // 0.
        _game.Run(2);
        Assert.True(view.Offset > 0);

        _game.World.Input.Move(Middle);
        _game.World.Input.Wheel(-20);
        _game.Run(2);
        Assert.Equal(1, view.Amount);

        // The view ends 200 from its middle. The button is 1000 high and reaches outside it, but a
        // tap there must not count.
        _game.TapAt(Middle + new Vector2(0, 250));
        Assert.Empty(form.Calls);
        _game.TapAt(Middle);
        Assert.Equal(["click"], form.Calls);
    }

    [Fact]
    public void Grouped_toggles_exclude_each_other_and_a_slider_follows_the_pointer()
    {
        var form = Build("""
            <Toggle name="a" group="g" value="true" at="-100,200" size="50" onChange="OnToggle" />
            <Toggle name="b" group="g" at="100,200" size="50" onChange="OnToggle" />
            <Slider size="200,40" />
            """);

        _game.Tap("b");
        // A tap on the toggle that is already on changes nothing, so the group keeps one on and no
        // further calls come.
        _game.Tap("b");
        // The slider spans x from 260 to 460, so ending at 410 gives 150 / 200 = 0.75. The pointer
        // ends 90 away in height, outside the 40 high slider, and is still followed.
        _game.Drag(Middle, Middle + new Vector2(50, 90));

        Assert.Equal(["a False", "b True"], form.Calls);
        Assert.Equal(0.75f, _game.Get<Slider>().Value, 0.001);
    }

    [Fact]
    public void A_text_field_takes_typing_and_pasting_up_to_its_limit()
    {
        Build("""<Input name="field" size="300,60" limit="6"><Label literal="hint" /></Input>""");
        // No field has the focus yet, so the typing is dropped and the hint stays.
        _game.Type("lost");
        Assert.Equal(["hint"], _game.Texts);

        _game.Tap("field");
        _game.Type("[b]x");
        _game.World.Input.PressKey(Key.Backspace);
        // "[b]" uses three of the six characters. The paste loses its leading space and line
        // break, and the next three characters fill the field. The brackets are shown as typed,
        // not read as markup.
        _game.Host.Clipboard = " 등\n대의 불";
        _game.World.Input.PressKey(Key.Paste);
        _game.Step();

        Assert.Equal(["[b]등대의"], _game.Texts);
    }

    [Fact]
    public void A_grid_orders_its_shown_children_by_name()
    {
        var form = Build("""
            <Grid cell="10,20" perLine="2" sortByName="true" pivot="Top">
              <Object name="3" bind="m_Cells" /><Object name="0" active="false" />
              <Object name="2" bind="m_Cells" /><Object name="1" bind="m_Cells" />
            </Grid>
            """);
        _game.Step();

        // The cells are bound in file order 3, 2, 1, and the expected positions follow it. By
        // name, 1 and 2 fill the first row at x -5 and 5, and 3 starts the row 20 below. The
        // hidden 0 takes no cell.
        Assert.Equal([new(-5, -20), new(5, 0), new(-5, 0)], form.m_Cells.Select(cell => cell.Position));
    }

    [Theory]
    [InlineData("<Lable />", "no element Lable")]
    [InlineData("""<Box colour="#FFFFFF" />""", "no attribute colour")]
    [InlineData("""<Box size="wide" />""", "wide")]
    [InlineData("""<Box bind="m_Missing" />""", "m_Missing")]
    [InlineData("""<Box bind="m_Label" />""", "needs a Label")]
    [InlineData("""<Button onClick="OnNothing" />""", "OnNothing")]
    [InlineData("""<Sprite sprite="UI/nothing" />""", "no sprite \"UI/nothing\"")]
    [InlineData("""<Box style="nothing" />""", "no style")]
    [InlineData("""<Include template="Nothing" />""", "no template")]
    public void A_mistake_in_a_template_is_named_with_its_file_and_line(string element, string problem)
    {
        _game.AddResource("Screen.xml", $"<Panel script=\"Form\">\n\n{element}\n</Panel>");

        var error = Assert.Throws<TemplateException>(() => _game.World.Templates.Find("Screen")!.Instantiate());

        Assert.StartsWith("Screen.xml:3: ", error.Message);
        Assert.Contains(problem, error.Message);
        // A template that fails partway must leave no component behind in the world.
        Assert.Empty(_game.World.FindAll<Form>());
    }

    /// <summary>
    /// In the Outer case the value passes through two includes. The error still points at
    /// Screen.xml:3, where it was written, and its ending names the innermost attribute that used
    /// it.
    /// </summary>
    [Theory]
    [InlineData("""<Include template="Frame" onClose="OnNothing" />""", "method OnNothing", "onClick at Frame.xml:3")]
    [InlineData("""<Include template="Frame" size="wide" />""", "wide", "size at Frame.xml:2")]
    [InlineData("""<Include template="Frame" label="m_Missing" />""", "field m_Missing", "bind at Frame.xml:4")]
    [InlineData("""<Include template="Outer" close="OnNothing" />""", "method OnNothing", "onClick at Frame.xml:3")]
    public void A_wrong_value_given_to_an_include_is_named_where_it_is_given(string include, string problem, string target)
    {
        _game.AddResource("Frame.xml", """
            <Object params="size=10 onClose label">
              <Box size="{size}" />
              <Button if="{onClose}" style="Button" onClick="{onClose}" />
              <Label if="{label}" bind="{label}" />
            </Object>
            """);
        _game.AddResource("Outer.xml", """<Object params="close"><Include template="Frame" onClose="{close}" /></Object>""");

        // A style that the button takes on carries the given value along.
        _game.AddResource("NoStyles.xml", """<Styles><Style name="Button" size="40" /></Styles>""");
        _game.AddResource("Screen.xml", $"<Panel script=\"Form\">\n\n{include}\n</Panel>");

        var error = Assert.Throws<TemplateException>(() => _game.World.Templates.Find("Screen")!.Instantiate());

        Assert.StartsWith("Screen.xml:3: ", error.Message);
        Assert.Contains(problem, error.Message);
        Assert.EndsWith($"It is given for {target}.", error.Message);
    }

    [Fact]
    public void An_include_takes_parameters_and_children()
    {
        _game.AddResource("Frame.xml", """
            <Object params="size=10 onClose unused">
              <Box size="{size}"><Slot /></Box>
              <Button if="{onClose}" name="close" at="0,100" size="40" onClick="{onClose}" />
              <Label if="{unused}" literal="left out" />
            </Object>
            """);
        var form = Build("""<Include template="Frame" size="80" onClose="OnClick"><Label bind="m_Label" literal="inside" /></Include>""");

        _game.Tap("close");

        Assert.Equal(["click"], form.Calls);
        Assert.Equal(["inside"], _game.Texts);
        // The given 80 replaces the default of 10, and the label's parent is the Box because the
        // Slot gives its place to the include's children.
        Assert.Equal(80, form.m_Label!.Transform.Parent!.Object.Widget!.Width);
    }

    [Fact]
    public void A_part_is_built_as_its_file_reads_now_however_often_it_was_included_before()
    {
        _game.AddResource("Part.xml", """<Label literal="before" />""");
        Build("""<Include template="Part" /><Include template="Part" />""");
        _game.AddResource("Part.xml", """<Label literal="after" />""");
        Build("""<Include template="Part" />""");

        // Labels that are already built keep their text, while the third include must not reuse
        // the earlier reading of the file.
        Assert.Equal(["before", "before", "after"], _game.Texts);
    }

    private Form Build(string elements) => _game.Build($"<Panel script=\"Form\">{elements}</Panel>").Get<Form>()!;

    /// <summary>
    /// The markup finds the private handlers by name. A field's type limits what may be bound to
    /// it, and the array collects several elements.
    /// </summary>
    private sealed class Form : Component
    {
        public Label? m_Label;
        public Transform[] m_Cells = [];

        public List<string> Calls { get; } = [];

        private void OnClick() => Calls.Add("click");

        private void OnPress(bool isPressed) => Calls.Add($"{isPressed}");

        private void OnToggle(Toggle toggle) => Calls.Add($"{toggle.Object.Name} {toggle.Value}");
    }
}
