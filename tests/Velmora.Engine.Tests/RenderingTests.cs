/*
 * Builds small scenes from markup, paints them and checks pixels, text rows and the bytes held by
 * the picture cache. SceneDriver.Capture gives the whole screen as a Texture. Tests of repainting
 * instead keep one Renderer and one SKSurface on the same World, change the scene between draws
 * and compare the surface with a picture painted afresh. In the cache and decoding tests the order
 * of drawing, stepping and trimming frames is part of what is checked. xUnit makes a new instance,
 * and so a new driver, for each case.
 */
using SkiaSharp;
using Velmora.Driver;

namespace Velmora.Engine.Tests;

public sealed class RenderingTests : IDisposable
{
    /// <summary>
    /// Width and height of the screen in pixels. With the origin at the middle, scene columns -50
    /// to 49 fall on pixel columns 0 to 99.
    /// </summary>
    private const int Side = 100;

    /// <summary>
    /// Compared exactly in many tests, so alpha matters too. Black is what the tests expect where
    /// nothing is painted.
    /// </summary>
    private static readonly Pixel Black = new(0, 0, 0, 255), Red = new(255, 0, 0, 255), Green = new(0, 255, 0, 255);

    /// <summary>
    /// The design size equals the screen size, so one unit of the scene is one pixel and fixtures
    /// can be sampled at the coordinates they are written in.
    /// </summary>
    private readonly SceneDriver _game = new(
        new DriverOptions { ScreenSize = new Vector2(Side) }, settings => settings with { DesignSize = new Vector2(Side) });

    public void Dispose() => _game.Dispose();

    // Each fixture is green at the middle.
    [Theory]
    [InlineData("""<Box size="50" paint="#FF0000" /><Box size="50" paint="#00FF00" />""")]
    [InlineData("""<Box size="50" paint="#00FF00" depth="1" /><Box size="50" paint="#FF0000" />""")]
    [InlineData("""<Box size="50" paint="#00FF00"><Box size="50" paint="#FF0000" depth="-1" /></Box>""")]
    [InlineData("""
        <Panel depth="1"><Panel depth="3"><Box size="50" paint="#00FF00" /></Panel></Panel>
        <Panel depth="2"><Box size="50" paint="#FF0000" depth="9" /></Panel>
        """)]
    [InlineData("""<Box size="50" paint="#00FF00" /><Widget alpha="0"><Box size="50" paint="#FF0000" /></Widget>""")]
    [InlineData("""<Object yaw="180"><Box at="20,0" size="50" paint="#00FF00" pivot="Right" /></Object>""")]
    public void What_lies_on_top_is_decided_by_panels_then_siblings(string widgets)
    {
        // The outer Object gives fixtures with several siblings a single root.
        _game.Build($"<Object>{widgets}</Object>");
        Assert.Equal(Green, At(_game.Capture(), 0, 0));
    }

    // Each fixture shows red left of the middle only.
    [Theory]
    [InlineData("""<Panel clipping="Rectangle" size="40" pivot="Right"><Box size="80" paint="#FF0000" /></Panel>""")]
    [InlineData("""<Panel name="masked" clipping="Texture" size="80"><Box size="100" paint="#FF0000" /></Panel>""")]
    [InlineData("""<Box size="80" paint="#FF0000" fillMode="Horizontal" fillAmount="0.5" />""")]
    public void Clipping_and_filling_cut_a_widget(string widget)
    {
        // In each fixture the part left standing reaches from -40 to 0: by the pivot of the panel,
        // by the opaque half of its mask or by the filled half of the box.
        var scene = _game.Build($"<Object>{widget}</Object>");
        // Only the second fixture has a widget of this name; for the others Find gives null and
        // the assignment is skipped. The four mask columns are 20 wide each, and the two
        // transparent ones hide the right half.
        scene.Find("masked")?.Get<Panel>()!.ClipTexture = Texture.FromPixels(4, 1, [Green, Green, default, default]);

        var picture = _game.Capture();

        // Column -45 lies outside the shape, -20 in the part that stays and 20 in the part cut
        // away. Plain red at -20 also shows that the green of the mask does not tint what it lets
        // through.
        Assert.Equal([Black, Red, Black], [At(picture, -45, 0), At(picture, -20, 0), At(picture, 20, 0)]);
    }

    [Fact]
    public void Tagged_Korean_text_is_drawn_in_its_colours_with_real_letters()
    {
        // Each tag colours one letter, and the white base colour should show in neither.
        var label = _game.Build("""<Label literal="[FF0000]등[-][00FF00]대[-]" color="#FFFFFF" fontSize="44" bold="true" />""").Get<Label>()!;
        var pixels = _game.Capture().GetPixels();

        // Without a Korean face both letters would be the same empty box.
        var (left, right) = (pixels.Where((_, i) => i % Side < Side / 2).ToList(), pixels.Where((_, i) => i % Side >= Side / 2).ToList());
        Assert.Equal("등대", label.PlainText);
        // The edges of letters are blended with the ground, so the test looks for at least one
        // pixel of the full colour in the right half and none in the other.
        Assert.True(left.Contains(Red) && !left.Contains(Green) && right.Contains(Green) && !right.Contains(Red));
        // The tags and colours stay the same, so only the shapes of the letters can make the two
        // captures differ.
        label.Text = "[FF0000]빛[-][00FF00]대[-]";
        Assert.NotEqual(pixels, _game.Capture().GetPixels());
    }

    /// <summary>
    /// The cases also fix the edges of the rule: width 0 breaks only at line feeds, an empty line
    /// stays as an empty row, brackets that are no known tag remain as text, and a word wider than
    /// the row is split inside.
    /// </summary>
    [Theory]
    [InlineData("등대의 불이 꺼졌다", 150, "등대의 불이|꺼졌다")]
    [InlineData("¿Quién apagó el faro?", 150, "¿Quién|apagó el|faro?")]
    [InlineData("[b]one[/b]\n\n[two]", 0, "one||[two]")]
    [InlineData("MMMMMM", 80, "MMM|MMM")]
    public void Rows_break_between_words(string text, float width, string rows)
    {
        var layout = new TextLayout(text, new TextStyle(FontFamily.Sans, 28), width);
        Assert.Equal(rows, string.Join('|', layout.Rows));
    }

    [Fact]
    public void A_label_shrinks_to_fit_or_grows()
    {
        var label = _game.Build("""<Label size="120,30" literal="harbour light" />""").Get<Label>()!;
        // The label starts from size 28, as the height below shows, so a result of 27 or less
        // proves that it shrank to keep one row in the box of 120 by 30.
        Assert.InRange(label.Layout.Style.Size, 17, 27);
        Assert.Single(label.Layout.Rows);

        label.Overflow = Overflow.GrowHeight;
        // Growing goes back to size 28 and breaks the text into two rows, each 1.3 times the size
        // high: 2 * 28 * 1.3 = 72.8. It also shows that setting Overflow lays the text out again.
        Assert.Equal(2 * 28 * 1.3, label.Height, 0.01);
    }

    [Fact]
    public void Repainting_only_the_changes_gives_the_same_picture_as_painting_everything()
    {
        var root = _game.Build("""<Panel clipping="Rectangle" size="90"><Label literal="tide" /></Panel>""");
        // The three bits of i become red, green and blue, so the eight boxes all differ in colour
        // and a wrong order shows where they overlap. Box 5, for example, is (1, 0, 1).
        for (var i = 0; i < 8; i++)
            new SceneObject("box", root.Transform).Add(new Box { Size = new Vector2(30), Paint = new Color(i % 2, i / 2 % 2, i / 4) });
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        // This renderer and its surface must outlive the loop: each draw paints over what the
        // previous one left, which is where a missed change would show.
        using var renderer = new Renderer(_game.World);
        var viewport = new Area(Vector2.Zero, new Vector2(Side));

        for (var frame = 0; frame < 200; frame++)
        {
            // The label and the eight boxes make nine children, so the indexes 0 to 8 are valid.
            // One random change is made per frame, and effects pile up over the 200 frames.
            var child = root.Transform.Children[Chance.Between(0, 8)];
            switch (Chance.Between(0, 3))
            {
                case 0: child.Position = new Vector2(Chance.Between(-40, 40), Chance.Between(-40, 40)); break;
                case 1: child.SiblingIndex = Chance.Between(0, 8); break;
                case 2: child.Object.SetActive(!child.Object.ActiveSelf); break;
                default: child.Object.Widget!.Alpha = Chance.Between(0, 2) / 2f; break;
            }
            renderer.Draw(surface.Canvas, viewport);
            using var image = surface.Snapshot();
            // Encoding and decoding the snapshot brings it into the same pixel layout as the
            // capture. The match must be exact, with no tolerance.
            Assert.Equal(_game.Capture().GetPixels(), Texture.Decode(image.Encode().ToArray())!.GetPixels());
        }
        // Nothing has changed since the last draw in the loop, so Draw must report false.
        Assert.False(renderer.Draw(surface.Canvas, viewport));
    }

    // What a mask lets through is kept while the pair moves together, and must follow every other change.
    [Fact]
    public void A_masked_widget_that_moves_or_changes_looks_as_when_painted_afresh()
    {
        var panel = _game.Build("""<Panel clipping="Texture" size="40"><Box size="60" paint="#FF0000" /></Panel>""");
        // Row 0 is the lowest, so the lower right quarter is the transparent one. With a single
        // hole the mask has no mirror symmetry, and a flipped or shifted mask would show.
        panel.Get<Panel>()!.ClipTexture = Texture.FromPixels(2, 2, [Green, default, Green, Green]);
        var box = panel.Transform.Children[0].Object.Get<Box>()!;
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        using var renderer = new Renderer(_game.World);
        var viewport = new Area(Vector2.Zero, new Vector2(Side));

        for (var frame = 0; frame < 40; frame++)
        {
            // Six frames of every ten only move the panel, mask and box together. The others
            // change the box alone, between such moves, so that what was kept from a move must be
            // replaced.
            switch (frame % 10)
            {
                case 3: box.Paint = new Color(0, 0, 1); break;
                case 6: box.Alpha = 0.5f; break;
                // Moves the box inside the panel, by 0 or 2, so its place relative to the mask
                // changes while the mask stays still.
                case 8: box.Object.Transform.Position = new Vector2(frame % 4, 0); break;
                // Restores the red and opaque box, so each round of ten starts from the same look.
                case 9: (box.Paint, box.Alpha) = (new Color(1, 0, 0), 1); break;
                // Frame 20, for example, gives x = 60 % 50 - 25 = -15 and y = 20 % 7 = 6.
                default: panel.Transform.Position = new Vector2(frame * 3 % 50 - 25, frame % 7); break;
            }
            renderer.Draw(surface.Canvas, viewport);
            using var image = surface.Snapshot();
            var (drawn, afresh) = (Texture.Decode(image.Encode().ToArray())!.GetPixels(), _game.Capture().GetPixels());
            // For each pixel the differences in red and blue may add up to 2, where the test of
            // plain repainting allows none.
            Assert.All(drawn.Zip(afresh), pair => Assert.True(
                Math.Abs(pair.First.R - pair.Second.R) + Math.Abs(pair.First.B - pair.Second.B) <= 2, $"frame {frame}: {pair}"));
        }
    }

    // A large picture that moves or fades is kept as the screen shows it, and must follow every other change. Of one wider than
    // the screen, only the part that can show is kept, and what comes into sight as it moves must not be missing.
    [Theory]
    [InlineData("290,300")]
    [InlineData("900,300")]
    public void A_large_picture_that_moves_fades_or_changes_looks_as_when_painted_afresh(string size)
    {
        // At 320 a picture of 290 by 300 lies wholly on the screen, while one 900 wide passes both
        // sides, so the two cases take in a copy of the whole and a copy of a part.
        const int side = 320;
        using var game = new SceneDriver(
            new DriverOptions { ScreenSize = new Vector2(side) }, settings => settings with { DesignSize = new Vector2(side) });
        var picture = game.Build($"""<Picture size="{size}" />""").Get<Picture>()!;
        var columns = size == "290,300" ? 16 : 64;
        // With 16 columns, one colour fills the lower left and upper right quarters and the other
        // the remaining two. With 64 columns, stripes one column wide alternate, and swap colours
        // in the upper half. The second texture is half transparent in part, so anything left of
        // the first would shine through.
        var (first, second) = (Quarters(Red, Green, columns), Quarters(Green, new Pixel(0, 0, 255, 128), columns));
        picture.Texture = first;
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        using var renderer = new Renderer(game.World);
        var viewport = new Area(Vector2.Zero, new Vector2(side));

        for (var frame = 0; frame < 40; frame++)
        {
            switch (frame % 10)
            {
                case 3: picture.Alpha = 0.6f; break;
                // Swaps the two textures each round, so both changes, to and from the half
                // transparent one, are covered.
                case 5: picture.Texture = picture.Texture == first ? second : first; break;
                // Adds a fraction of a pixel, which a copy made for whole pixels can't show
                // exactly.
                case 7: picture.Object.Transform.Position += new Vector2(0.5f, 0.25f); break;
                // The picture rests at the fraction left by the frame before, and this time the
                // result is compared.
                case 8: renderer.Invalidate(); break;
                // Widens the picture by 2 in each round, so a copy made for the earlier size no
                // longer fits, and makes it opaque again.
                case 9: (picture.Alpha, picture.Size) = (1, picture.Size + new Vector2(2, 0)); break;
                // Whole pixel steps, with x from -20 to 19. Frame 11, for example, gives x = 77 %
                // 40 - 20 = 17 and y = 2.
                default: picture.Object.Transform.Position = new Vector2(frame * 7 % 40 - 20, frame % 3); break;
            }
            renderer.Draw(surface.Canvas, viewport);

            // Moving between two pixels, it is drawn on the nearest; coming to rest there, exactly.
            if (frame % 10 == 7) continue;
            using var image = surface.Snapshot();
            var (drawn, afresh) = (Texture.Decode(image.Encode().ToArray())!.GetPixels(), Afresh());
            // The differences in the three channels may add up to 3 for each pixel.
            Assert.All(drawn.Zip(afresh), pair => Assert.True(
                Math.Abs(pair.First.R - pair.Second.R) + Math.Abs(pair.First.G - pair.Second.G) + Math.Abs(pair.First.B - pair.Second.B) <= 3,
                $"frame {frame}: {pair}"));
        }

        // The same picture in a scene of its own, drawn once and so from no copy.
        Pixel[] Afresh()
        {
            using var fresh = new SceneDriver(
                new DriverOptions { ScreenSize = new Vector2(side) }, settings => settings with { DesignSize = new Vector2(side) });
            // The markup gives the starting size only. The current size, which grows in the loop,
            // is copied over next with the texture, alpha and position.
            var alike = fresh.Build($"""<Picture size="{size}" />""").Get<Picture>()!;
            (alike.Texture, alike.Alpha, alike.Size) = (picture.Texture, picture.Alpha, picture.Size);
            alike.Object.Transform.Position = picture.Object.Transform.Position;
            return fresh.Capture().GetPixels();
        }

        // The wide one has a stripe to each column, so that a part missing at an edge shows.
        static Texture Quarters(Pixel one, Pixel other, int columns) => Texture.FromPixels(columns, 16, [.. Enumerable
            .Range(0, columns * 16)
            .Select(i => (columns == 16 ? i % 16 < 8 : i % columns % 2 == 0) == (i / columns < 8) ? one : other)]);
    }

    // A copy in a tint and one as the screen shows it are each as large as a picture, and would otherwise lie outside the bound.
    [Fact]
    public void Copies_of_a_picture_count_within_the_bound_and_go_with_its_pixels()
    {
        const int side = 320, ground = 200;
        using var game = new SceneDriver(
            new DriverOptions { ScreenSize = new Vector2(side) }, settings => settings with { DesignSize = new Vector2(side) });
        var (assets, pictures) = (game.World.Assets, game.World.Assets.Pictures);
        var red = Texture.FromPixels(ground, ground, [.. Enumerable.Repeat(Red, ground * ground)]);
        // Stored as an encoded file, so the pixels can be dropped from the cache and decoded again
        // later.
        assets.AddResource("Large.png", red.EncodePng());
        var picture = game.Build("""<Picture size="290,300" />""").Get<Picture>()!;
        (picture.Texture, picture.Color) = (assets.Load<Texture>("Large"), new Color(0.5f, 1, 1));
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        using var renderer = new Renderer(game.World);
        // The pixels and the tinted copy take 160,000 bytes each, and the copy at screen size
        // 348,000.
        var (pixels, tinted, placed) = (4 * ground * ground, 4 * ground * ground, 4 * 290 * 300);
        // The bound of 320,000 leaves no room for the placed copy, so the total of 668,000 checked
        // below is above it: pictures in use are kept even then.
        pictures.Bound = pixels + tinted;

        // Several moving frames in a row are drawn, so that both copies exist when the bytes are
        // counted.
        Move(5);
        Assert.Equal(pixels + tinted + placed, pictures.Bytes);

        // Out of sight, the picture is over the bound with its copies, and all three go at once.
        picture.Alpha = 0;
        Move(1);
        Assert.Equal(0, pictures.Bytes);

        // Back in sight, the copies are made again from the pixels decoded anew.
        picture.Alpha = 1;
        Move(5);
        Assert.Equal(pixels + tinted + placed, pictures.Bytes);
        using var image = surface.Snapshot();
        // Row 160, column 160 of the screen, which the picture still covers after moving 11 pixels
        // to the right.
        var middle = Texture.Decode(image.Encode().ToArray())!.GetPixels()[side / 2 * side + side / 2];
        Assert.Equal((0, 0, 255), ((int)middle.G, (int)middle.B, (int)middle.A));
        // The tint halves red, so about 127 or 128 is expected; 255 would mean that the picture
        // came back without its tint.
        Assert.InRange(middle.R, 126, 129);

        void Move(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                // Moves by whole pixels, so the copy at screen size can be used again from frame
                // to frame.
                picture.Object.Transform.Position += new Vector2(1, 0);
                renderer.Draw(surface.Canvas, new Area(Vector2.Zero, new Vector2(side)));
            }
        }
    }

    [Fact]
    public void Decoded_pictures_stay_under_their_bound_and_come_back_when_needed()
    {
        var assets = _game.World.Assets;
        // Room for three pictures of 4 by 4 pixels, at 4 bytes a pixel: 192 bytes.
        assets.Pictures.Bound = 3 * 4 * 16;
        // Keeps the sources by key, so that the last round asks for a composition of the very same
        // texture as the first.
        var grounds = new Dictionary<byte, Texture>();
        var picture = _game.Build("""<Picture size="50" />""").Get<Picture>()!;
        // Six different pictures are twice what the bound holds. The closing 1 returns to the
        // first, which has had to make room by then.
        foreach (var key in new byte[] { 1, 2, 3, 4, 5, 6, 1 })
        {
            if (!grounds.ContainsKey(key)) grounds[key] = Texture.FromPixels(4, 4, [.. Enumerable.Repeat(new Pixel(key, 0, 0, 255), 16)]);
            // The callback hands back the ground itself, so the composed picture has its key as
            // the red value and can be recognised on the screen.
            picture.Texture = assets.Compose(grounds[key], grounds[key], 0, 0, static (ground, _, _) => ground);
            Assert.Equal(key, At(_game.Capture(), 0, 0).R);
            Assert.True(assets.Pictures.Bytes <= assets.Pictures.Bound);
        }
    }

    [Fact]
    public void A_trim_spares_pictures_just_drawn_and_those_decoded_ahead_until_they_are_drawn()
    {
        var assets = _game.World.Assets;
        foreach (var (name, color) in new[] { ("Shown", Red), ("Ahead", Green) })
            assets.AddResource($"{name}.png", Texture.FromPixels(16, 16, [.. Enumerable.Repeat(color, 256)]).EncodePng());
        // One decoded picture takes 1,024 bytes, and the counts below are in multiples of that.
        var (shown, ahead, bytes) = (assets.Load<Texture>("Shown")!, assets.Load<Texture>("Ahead")!, 16 * 16 * 4);

        // The rest goes however much room is left.
        assets.Pictures.Bound = 10 * bytes;

        // The decoding is waited for before the next frame, and its pixels join the cache in it.
        ahead.DecodeAhead();
        _game.Step();
        Assert.Equal(bytes, assets.Pictures.Bytes);

        var picture = _game.Build("""<Picture size="50" />""").Get<Picture>()!;
        picture.Texture = shown;
        // Draws the picture so that its pixels are decoded and count as recently used before it is
        // taken off.
        for (var frame = 0; frame < 10; frame++) _game.Capture();
        picture.Texture = null;
        // The trims of rounds 0 to 29 leave both pictures, and that of round 30 takes the one last
        // drawn before the loop. The one decoded ahead stays, though it has not been drawn at all.
        for (var frame = 0; frame <= 30; frame++)
        {
            assets.ReleaseUnused();
            _game.Capture();
            Assert.Equal(frame < 30 ? 2 * bytes : bytes, assets.Pictures.Bytes);
        }

        picture.Texture = ahead;
        Assert.Equal(Green, At(_game.Capture(), 0, 0));
        // The count is still one picture, the one decoded ahead.
        Assert.Equal(bytes, assets.Pictures.Bytes);
    }

    [Fact]
    public void A_picture_that_is_decoded_and_asked_for_ahead_again_outlasts_trims_until_it_is_drawn()
    {
        var assets = _game.World.Assets;
        foreach (var name in (string[])["Kept", "Again"])
            assets.AddResource($"{name}.png", Texture.FromPixels(16, 16, [.. Enumerable.Repeat(Green, 256)]).EncodePng());
        var again = assets.Load<Texture>("Again")!;
        // Room for exactly the two pictures, so neither has to go because of the bound.
        assets.Pictures.Bound = 2 * 16 * 16 * 4;
        // Stays on the screen, so it is drawn in every capture.
        _game.Build("""<Picture size="50" />""").Get<Picture>()!.Texture = assets.Load<Texture>("Kept");
        var picture = _game.Build("""<Picture size="50" />""").Get<Picture>()!;
        picture.Texture = again;
        // Drawing it once decodes it and uses it up as a picture just drawn; from here on only the
        // request below can hold it.
        _game.Capture();
        picture.Texture = null;

        // The pixels are there already, so there is nothing to decode, but the request must still
        // protect them.
        again.DecodeAhead();
        // 40 rounds are more than the 30 after which a picture no longer drawn is dropped in the
        // test above.
        for (var frame = 0; frame < 40; frame++)
        {
            assets.ReleaseUnused();
            _game.Capture();
        }

        Assert.True(again.IsDecoded);
    }

    [Theory]
    [InlineData("""<Picture texture="Textures/Late" size="20" />""")]
    [InlineData("""<Particles burst="1" duration="0.01" life="9,9" speed="0,0" diameter="20,20" texture="Textures/Late" />""")]
    public void What_appears_waits_whole_while_a_picture_of_it_is_decoded_elsewhere_and_what_was_there_stays(string late)
    {
        var assets = _game.World.Assets;
        assets.AddResource("Textures/Late.png", Texture.FromPixels(16, 16, [.. Enumerable.Repeat(Red, 256)]).EncodePng());
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        using var renderer = new Renderer(_game.World) { HoldsUndecoded = true };
        _game.Build("""<Box at="-30,0" size="20" paint="#00FF00" />""");
        // Puts the left box on the screen first, so it counts as what was there and must stay
        // while the rest waits.
        Draw();
        _game.Build($"""<Object><Box at="30,0" size="20" paint="#00FF00" />{late}</Object>""");

        // The right box needs no decoding, yet stays hidden too, because it belongs to the same
        // new object as the late picture.
        Assert.Equal([Green, Black, Black], Draw());

        // The decoding is waited for before the next frame, which shows all that appeared at once; a particle fades in.
        _game.Step();
        var shown = Draw();
        Assert.Equal((Green, Green, 0), (shown[0], shown[2], (int)shown[1].G));
        Assert.True(shown[1].R > 0);
        // No picture may have been decoded in the middle of a draw, as that would hold up the
        // frame.
        Assert.Equal(0, assets.Pictures.DecodedWhenDrawn);

        Pixel[] Draw() => DrawnAcrossMiddle(renderer, surface, -30, 0, 30);
    }

    // A character's slot is handed back and taken again from one line to the next, so its picture widgets stay on the screen.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_that_changes_to_one_not_yet_made_leaves_the_whole_screen_as_it_was_until_it_is_ready(bool isHologram)
    {
        var assets = _game.World.Assets;
        foreach (var (name, color) in new[] { ("Ground", Red), ("Patch", Green) })
            assets.AddResource($"{name}.png", Texture.FromPixels(16, 16, [.. Enumerable.Repeat(color, 256)]).EncodePng());
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        using var renderer = new Renderer(_game.World) { HoldsUndecoded = true };
        // Serves as a witness: its change of colour needs no decoding, so seeing it early would
        // show that the screen was not held as a whole.
        var box = _game.Build("""<Box at="-30,0" size="20" paint="#00FF00" />""").Get<Box>()!;
        var picture = _game.Build("""<Picture size="20" />""").Get<Picture>()!;
        picture.Texture = Texture.FromPixels(16, 16, [.. Enumerable.Repeat(new Pixel(0, 0, 255, 255), 256)]);
        Draw();

        if (isHologram)
        {
            picture.Texture = assets.Load<Texture>("Ground");
            // Lets the ground be decoded and shown before the material is set, so that only the
            // hologram remains to be made.
            for (var frame = 0; frame < 2; frame++)
            {
                Draw();
                _game.Step();
            }
            picture.Material = new Material(MaterialKind.Hologram);
            picture.Material.SetFloat("_Alpha", 0.9f);
        }
        else
        {
            var (ground, patch) = (assets.Load<Texture>("Ground")!, assets.Load<Texture>("Patch")!);
            // The callback returns the patch, so the finished picture is green where the old one
            // was blue.
            picture.Texture = assets.Compose(ground, patch, 4, 4, static (_, over, _) => over);
        }
        // The new picture or material is already set here, but the draw must still show the old
        // one, which the comparisons below rest on.
        var before = Draw();
        box.Paint = Color.White;

        // The body and the face are decoded first, and then made into one.
        var frames = new List<Pixel[]>();
        for (var frame = 0; frame < 3; frame++)
        {
            frames.Add(Draw());
            _game.Step();
        }
        // The first frame in which the box has changed. If none has, the index is -1 and the range
        // check fails; frame 0 is too early.
        var firstWhole = frames.FindIndex(pixels => pixels[0] != before[0]);
        Assert.InRange(firstWhole, 1, 2);
        Assert.All(frames[..firstWhole], pixels => Assert.Equal(before, pixels));
        Assert.Equal(new Pixel(255, 255, 255, 255), frames[firstWhole][0]);
        // The picture must have changed in the very frame in which the box did.
        Assert.NotEqual(before[1], frames[firstWhole][1]);
        Assert.Equal(0, assets.Pictures.DecodedWhenDrawn);

        Pixel[] Draw() => DrawnAcrossMiddle(renderer, surface, -30, 0);
    }

    // A character who listens is drawn darker, from a copy of its picture in that tint. The copy for its next face is made on
    // another thread, as it is a whole character's pixels, and the screen waits for it whole.
    [Fact]
    public void A_tinted_picture_s_next_face_is_tinted_elsewhere_while_the_screen_stays_as_it_was()
    {
        const int face = 400;
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        using var renderer = new Renderer(_game.World) { HoldsUndecoded = true };
        var box = _game.Build("""<Box at="-30,0" size="20" paint="#00FF00" />""").Get<Box>()!;
        var picture = _game.Build("""<Picture size="20" />""").Get<Picture>()!;
        (picture.Texture, picture.Color) = (Texture.FromPixels(face, face, [.. Enumerable.Repeat(Red, face * face)]), new Color(1, 1, 0.5f));
        var before = Draw();
        // The tint halves blue only, so red comes through unchanged.
        Assert.Equal(new Pixel(255, 0, 0, 255), before[1]);

        // Cyan has blue for the tint to halve, so an untinted face would show 255 instead of about
        // 128.
        picture.Texture = Texture.FromPixels(face, face, [.. Enumerable.Repeat(new Pixel(0, 255, 255, 255), face * face)]);
        box.Paint = Color.White;
        // The texture is made from pixels and needs no decoding; it is the tinted copy that holds
        // back the whole screen, the box included.
        Assert.Equal(before, Draw());

        _game.Step();
        var after = Draw();
        Assert.Equal(new Pixel(255, 255, 255, 255), after[0]);
        Assert.Equal((0, 255), (after[1].R, after[1].G));
        Assert.InRange(after[1].B, 126, 129);

        Pixel[] Draw() => DrawnAcrossMiddle(renderer, surface, -30, 0);
    }

    // The pixels that a renderer has drawn at columns from the middle, on the middle row.
    private static Pixel[] DrawnAcrossMiddle(Renderer renderer, SKSurface surface, params int[] columns)
    {
        renderer.Draw(surface.Canvas, new Area(Vector2.Zero, new Vector2(Side)));
        using var image = surface.Snapshot();
        using var file = image.Encode();
        var pixels = Texture.Decode(file.ToArray())!.GetPixels();
        // Column -30, for example, is pixel 50 * 100 - 30 + 50 = 5020.
        return [.. columns.Select(x => pixels[Side / 2 * Side + x + Side / 2])];
    }

    [Theory]
    [InlineData(MaterialKind.Blur, "_Distance", 0.02f)]
    [InlineData(MaterialKind.Refraction, "_Magnitude", 0.1f)]
    [InlineData(MaterialKind.Hologram, "_Alpha", 0.9f)]
    public void A_material_changes_a_picture_by_its_parameter(MaterialKind kind, string parameter, float value)
    {
        var picture = _game.Build("<Picture />").Get<Picture>()!;
        // The sharp edge between the halves gives blur and refraction something to change; a
        // picture of one colour could look the same after them.
        picture.Texture = Texture.FromPixels(40, 40, [.. Enumerable.Range(0, 1600).Select(i => i % 40 < 20 ? Red : Green)]);
        picture.Material = new Material(kind);
        var before = _game.Capture().GetPixels();

        // Changes the material in place after it has been drawn, so the renderer must notice a new
        // parameter without a new Material.
        picture.Material.SetFloat(parameter, value);

        Assert.NotEqual(before, _game.Capture().GetPixels());
    }

    // The hologram is worked out on the pixels: over black, its scan lines show the projected colour at its opacity, and the
    // gaps between them three rows of every eight at less.
    [Theory]
    [InlineData(255, 255, 255, 255, 149, 230, 230)]
    [InlineData(255, 0, 0, 255, 69, 138, 172)]
    [InlineData(255, 255, 255, 128, 75, 115, 115)]
    public void A_hologram_has_pale_scan_lines(byte r, byte g, byte b, byte a, int lineR, int lineG, int lineB)
    {
        // The third case is the first at alpha 128, and its lines are scaled to match: 149 * 128 /
        // 255 is about 75 and 230 * 128 / 255 about 115.
        var picture = _game.Build("<Picture />").Get<Picture>()!;
        picture.Texture = Texture.FromPixels(16, 16, Enumerable.Repeat(new Pixel(r, g, b, a), 256).ToArray());
        picture.Material = new Material(MaterialKind.Hologram);
        picture.Material.SetFloat("_Alpha", 0.9f);

        // Cuts the screen into rows and drops the black ground, which leaves just the picture: 16
        // rows of 16 pixels, as no size is given.
        var rows = _game.Capture().GetPixels().Chunk(Side).Select(row => row.Where(pixel => pixel != Black).ToArray())
            .Where(row => row.Length > 0).ToArray();

        Assert.Equal(16, rows.Length);
        Assert.All(rows, row => Assert.Equal(16, row.Length));
        // Gaps show 145/255 of a line's colour over black. For the first case 149 becomes 84 and
        // 230 becomes 130, rounded down.
        var gap = new[] { lineR, lineG, lineB }.Select(channel => channel * 145 / 255).ToArray();
        var isGap = rows.Select(row => Near(row[0], gap)).ToArray();
        // Three rows of every eight make 6 of 16.
        Assert.Equal(6, isGap.Count(gapRow => gapRow));
        Assert.All(rows, row => Assert.All(row, pixel => Assert.True(Near(pixel, [lineR, lineG, lineB]) || Near(pixel, gap), $"{pixel}")));

        static bool Near(Pixel pixel, int[] rgb) =>
            Math.Abs(pixel.R - rgb[0]) <= 2 && Math.Abs(pixel.G - rgb[1]) <= 2 && Math.Abs(pixel.B - rgb[2]) <= 2;
    }

    // The picture's four quarters must land where the canvas itself would turn them, smoothed or not, in their tint. On the
    // larger screen the picture lies within it, drawn in bands of rows on several threads, and each row only where it crosses.
    [Theory]
    [InlineData(30, 40, false, "#FFFFFF", Side)]
    [InlineData(-75, 56, false, "#80C0FF", Side)]
    [InlineData(200, 40, true, "#FFFFFF", Side)]
    [InlineData(12, 200, true, "#FFD040", Side)]
    [InlineData(20, 170, true, "#FFFFFF", 240)]
    [InlineData(-110, 150, false, "#FFD040", 240)]
    [InlineData(97, 120, false, "#FFFFFF", 240)]
    [InlineData(90, 170, true, "#FFFFFF", 240)]
    [InlineData(-90, 120, false, "#80C0FF", 240)]
    public void A_turned_picture_looks_as_the_canvas_draws_it(float degrees, float size, bool hasSoftEdges, string tint, int side)
    {
        // Only the larger screen needs a driver of its own; otherwise this is null, which using
        // accepts, and the shared one serves.
        using var game = side == Side ? null : new SceneDriver(
            new DriverOptions { ScreenSize = new Vector2(side) }, settings => settings with { DesignSize = new Vector2(side) });
        var driver = game ?? _game;
        var quarters = Enumerable.Range(0, 16 * 16)
            .Select(i => (i % 16 < 8, i / 16 < 8) switch
            {
                (true, true) => Red,
                (false, true) => Green,
                (true, false) => new Pixel(40, 60, 255, 255),
                _ => new Pixel(128, 128, 128, 128),
            })
            .ToArray();
        var texture = Texture.FromPixels(16, 16, quarters);
        using var bitmap = new SKBitmap(16, 16);
        for (var i = 0; i < quarters.Length; i++)
        {
            var pixel = quarters[i];
            // The rows of a Texture run upwards and those of a bitmap downwards, so the row is
            // turned over: row 0 goes to 15.
            bitmap.SetPixel(i % 16, 15 - i / 16, new SKColor(pixel.R, pixel.G, pixel.B, pixel.A));
        }
        using var image = SKImage.FromBitmap(bitmap);
        var picture = driver.Build($"""<Picture size="{size}" rotation="{degrees}" color="{tint}" softEdges="{hasSoftEdges}" />""").Get<Picture>()!;
        picture.Texture = texture;

        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.Translate(side / 2f, side / 2f);
        // The canvas has y pointing down and turns clockwise for a positive angle, so the sign is
        // reversed to match the scene.
        surface.Canvas.RotateDegrees(-degrees);
        using var filter = SKColorFilter.CreateBlendMode(SKColor.Parse(tint), SKBlendMode.Modulate);
        using var paint = new SKPaint { IsAntialias = true, ColorFilter = filter };
        // A picture with soft edges and over 160 to a side is expected with hard pixels, the
        // default sampling, and any other smoothed. So 170 and 200 with soft edges are sampled
        // hard, but 40 is not.
        var sampling = hasSoftEdges && size * size > 160 * 160 ? SKSamplingOptions.Default : new SKSamplingOptions(SKFilterMode.Linear);
        surface.Canvas.DrawImage(image, new SKRect(-size / 2, -size / 2, size / 2, size / 2), sampling, paint);
        using var expected = surface.Snapshot();

        var (drawn, wanted) = (driver.Capture().GetPixels(), Texture.Decode(expected.Encode().ToArray())!.GetPixels());
        // The largest difference among the three channels, for each pixel.
        var apart = drawn.Zip(wanted, (a, b) => Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Abs(a.B - b.B))).ToArray();

        // Only the soft edges and the seams between the quarters may differ, and there by little.
        Assert.True(apart.Count(difference => difference > 24) <= side * side / 100, $"{apart.Count(difference => difference > 24)} pixels apart");
        Assert.True(apart.Average() < 1.5, $"{apart.Average()} apart on average");
    }

    /// <summary>
    /// Takes scene coordinates from the middle, with y upwards, as row 0 of the pixels is the
    /// lowest. At(picture, -45, 0) reads index 5005.
    /// </summary>
    private static Pixel At(Texture picture, int x, int y) => picture.GetPixels()[(y + Side / 2) * Side + x + Side / 2];
}
