/*
 * Draws small scenes without a window and checks the pixels, draw calls and triangles that come
 * out. StartGame sets up a game with a camera above the origin, Patch puts a coloured square into
 * it, and PixelAt moves the game on, draws, and reads one pixel. These helpers find the game
 * through the static Runtime.Current and Camera.Main, so a game has to be started before objects
 * are made and disposed before the next one. The fights go through a Pilot instead, and several
 * renderers draw the same moment to be compared.
 */
using Kelvanor.Desktop.Tests.Support;
using Kelvanor.Game.Battle;
using Kelvanor.Playtest;
using SkiaSharp;
using static Kelvanor.Playtest.Journeys;

namespace Kelvanor.Desktop.Tests;

public sealed class OffscreenRendererTests
{
    private static readonly Color Green = Color.Hex(0x30C040);
    /// <summary>
    /// What a pixel shows where nothing is drawn.
    /// </summary>
    private static readonly Color Sky = Atmosphere.ClearDay.Sky;

    [Fact]
    public void Model_is_drawn_where_the_camera_projects_it_and_only_while_its_game_runs()
    {
        using var renderer = new OffscreenRenderer(270, 480);
        var place = new Vector3(1, 0, 2);
        using (StartGame())
        {
            Patch(place, Surface.Skin, Shading.Toon);

            AssertShows(Green, PixelAt(renderer, place));
            // This and the next look mirror the place along one axis each, so a flipped axis would
            // show green here.
            AssertShows(Sky, PixelAt(renderer, place with { X = -1 }));
            AssertShows(Sky, PixelAt(renderer, place with { Z = -2 }));
        }

        // The renderer lives on into a second, empty game, where nothing of the first may linger.
        using (StartGame())
            AssertShows(Sky, PixelAt(renderer, place));
    }

    [Fact]
    public void Renderers_side_by_side_each_draw_and_keep_their_own_picture()
    {
        using var first = new OffscreenRenderer(270, 480);
        var place = Vector3.Zero;
        using var game = StartGame();
        var patch = Patch(place, Surface.Skin, Shading.Toon);
        AssertShows(Green, PixelAt(first, place));

        // Made once the first has drawn, as a second look at a game often is.
        using var second = new OffscreenRenderer(270, 480);
        // Gone before the second renderer draws, while the last picture of the first still holds
        // it.
        patch.Owner.Destroy();
        AssertShows(Sky, PixelAt(second, place));

        // The camera looks straight down on the place.
        using (var kept = first.Capture())
            AssertShows(Green, kept.GetPixel(kept.Width / 2, kept.Height / 2));
        // Drawing again brings the first up to date; only the capture without a render was allowed
        // to be old.
        AssertShows(Sky, PixelAt(first, place));
    }

    [Fact]
    public void Enemy_is_violet_with_red_eyes()
    {
        using var renderer = new OffscreenRenderer(270, 480);
        using var game = StartGame();
        Patch(Vector3.UnitX, Surface.Skin, Shading.Enemy);
        Patch(-Vector3.UnitX, Surface.Eye, Shading.Enemy);

        // Both patches are coloured green, so violet can only come from the enemy shading. Hue is
        // in degrees, and the range is 45 either way of 270.
        Assert.InRange(PixelAt(renderer, Vector3.UnitX).Hue, 225, 315);
        Assert.True(PixelAt(renderer, -Vector3.UnitX) is { Red: > 200, Green: < 90, Blue: < 90 });
    }

    [Fact]
    public void Shadow_darkens_the_tile_under_a_model_but_not_the_model()
    {
        using var renderer = new OffscreenRenderer(270, 480);
        using var game = StartGame();
        // The patch floats 1 above the white floor. Seen from 10 up, its edge at 0.5 appears over
        // about 0.56 on the floor, so the floor at 1 is visible and within the shadow's 1.5, while
        // the floor at 2 is outside it.
        Patch(Vector3.UnitY, Surface.Skin, Shading.Toon).ShadowRadius = 1.5f;
        new SceneObject().With(MeshRenderer.Square(6));

        AssertShows(Green, PixelAt(renderer, Vector3.UnitY));
        Assert.InRange(PixelAt(renderer, Vector3.UnitX).Red, 150, 220);
        AssertShows(Color.White, PixelAt(renderer, Vector3.UnitX * 2));
    }

    [Fact]
    public void Pictures_are_upright_clipped_and_blended_over_the_world()
    {
        using var renderer = new OffscreenRenderer(270, 480);
        using var game = StartGame();
        // Two pixels, one above the other: opaque red at the top, fully transparent below. A
        // picture drawn upside down would swap them.
        var redOverNothing = new Sprite("", new Texture(1, 2, () => [255, 0, 0, 255, 0, 0, 0, 0]));
        var leftHalf = new Element { Clips = true }.Size(Screen.Width / 2, Screen.Height).At(Anchor.Left);
        new Canvas("Canvas").Containing(leftHalf.Containing(
            new Picture(redOverNothing) { Opacity = 0.5f }.Scaled(4).Size(300, 600)));

        // Screen points count from the bottom, so 1800 is in the red upper part and 120 in the
        // clear lower part. The x values 500 and 580 lie on either side of the clipping edge in
        // the middle.
        AssertShows(Color.Lerp(Sky, new Color(1, 0, 0), 0.5f), PixelAt(renderer, new Vector2(500, 1800)));
        AssertShows(Sky, PixelAt(renderer, new Vector2(580, 1800)));
        AssertShows(Sky, PixelAt(renderer, new Vector2(500, 120)));
    }

    [Fact]
    public void Every_creature_takes_one_draw_call_for_its_surface_and_one_for_its_outline()
    {
        // Only calls are counted here, so a small picture will do.
        using var renderer = new OffscreenRenderer(135, 240);
        using var game = StartGame();
        string[] creatures = [.. Resources.Paths
            .Where(path => path.StartsWith(BattleTemplates.CharacterFolder, StringComparison.OrdinalIgnoreCase)
                || path.StartsWith(BattleTemplates.MonsterFolder, StringComparison.OrdinalIgnoreCase))
            .Where(path => Resources.Load<Model>(path) is not null)];
        // Without this, a wrong folder would leave no creatures to check and the test would pass.
        Assert.True(creatures.Length > 100, $"Only {creatures.Length} creatures were found.");

        // Near, with its full mesh, and far off, where its crowd mesh stands in.
        string[] costly = [.. from path in creatures
            from height in new[] { 6f, 300f }
            let calls = DrawCallsOf(renderer, Resources.Load<Model>(path)!, height)
            where calls != 2
            select $"{path} at {height}: {calls}"];
        // Holds a line for each offender with its path, height and calls, so a failure names them
        // all at once.
        Assert.Empty(costly);
    }

    [Fact]
    public void Frame_counts_hold_every_draw_call_and_its_triangles()
    {
        // Near enough that the model is drawn with its own mesh, and by the driver, which culls nothing beforehand.
        using var renderer = new OffscreenRenderer(540, 960, posesModels: false);
        using var game = StartGame();
        var camera = Assert.IsType<Camera>(Camera.Main).Owner;
        camera.Position = camera.Position with { Y = 3 };
        var model = Resources.Load<Model>(BattleTemplates.CharacterFolder + "Cinder1")!;
        Runtime.Current.Step();
        renderer.Render();
        // Counts of the frame without the model, to be taken off below.
        var empty = renderer.LastFrame;

        new SceneObject().With(new MeshRenderer(model), new Animator(model));
        Runtime.Current.Step();
        renderer.Render();

        var mesh = model.Mesh;
        // Each three indices make a triangle. One is drawn again for the outline if any of its
        // corners has an outline width, so those triangles count twice.
        int outlined = mesh.Indices.Chunk(3).Count(triangle => triangle.Any(corner => mesh.Vertices[corner].Outline > 0));
        Assert.Equal(new FrameCounts(empty.Draws + 2, empty.Triangles + mesh.TriangleCount + outlined), renderer.LastFrame);
    }

    // Seen from 10 above the ground, a unit there spans about 42 pixels of this picture.
    [Theory]
    [InlineData(0, false)]
    [InlineData(0.001f, false)]
    [InlineData(0.005f, true)]
    [InlineData(1, true)]
    public void Scenery_is_drawn_again_only_once_the_view_moves_it_by_a_tenth_of_a_pixel(float shift, bool isRedrawn)
    {
        using var renderer = new OffscreenRenderer(270, 480);
        using var game = StartGame();
        // Only fixed models belong to the scenery that is kept between frames.
        var scenery = Patch(Vector3.Zero, Surface.Skin, Shading.Toon, isFixed: true);
        int triangles = scenery.Model.Mesh.TriangleCount;
        Runtime.Current.Step();
        renderer.Render();
        Assert.Equal(triangles, renderer.LastFrame.Triangles);

        var camera = Assert.IsType<Camera>(Camera.Main).Owner;
        // At about 42 pixels a unit, 0.001 moves the view by 0.04 of a pixel, which is let pass,
        // and 0.005 by 0.21, which is not.
        camera.Position += new Vector3(shift, 0, 0);
        Runtime.Current.Step();
        renderer.Render();

        // No triangles at all means that the kept picture was put back.
        Assert.Equal(isRedrawn ? triangles : 0, renderer.LastFrame.Triangles);
    }

    [Fact]
    public void Frame_over_the_kept_scenery_is_the_same_to_the_pixel_as_one_drawn_afresh()
    {
        using var keeping = new OffscreenRenderer(270, 480);
        using var game = StartGame();
        new SceneObject().With(new MeshRenderer(Scenery(8)) { IsFixed = true });
        var model = Resources.Load<Model>(BattleTemplates.CharacterFolder + "Cinder1")!;
        // Sunk into the ground, so that the kept depths decide what shows of it.
        new SceneObject { Position = new(0.3f, -0.4f, 0.2f) }.With(new MeshRenderer(model), new Animator(model));
        Runtime.Current.Step();
        // The first frame draws the scenery and keeps it; the second, below, is the one that puts
        // it back.
        keeping.Render();

        Runtime.Current.Step();
        keeping.Render();
        using var fresh = new OffscreenRenderer(270, 480, posesModels: null, keepsScenery: false);
        // The game is not stepped between the two renderers, so the animated model has the same
        // pose in both.
        fresh.Render();

        // The one put the scenery back rather than drawing it, and the other drew it.
        Assert.True(keeping.LastFrame.Triangles < fresh.LastFrame.Triangles, $"{keeping.LastFrame} against {fresh.LastFrame}.");
        using var kept = keeping.Capture();
        using var drawn = fresh.Capture();
        Assert.Equal(drawn.Pixels, kept.Pixels);
        // The scenery runs from green to white, with no more red than green, so such a pixel
        // belongs to the model. Without it, two pictures that both lacked the model would match.
        Assert.Contains(kept.Pixels, pixel => pixel.Red > pixel.Green + 60);
    }

    [Fact]
    public void Kept_scenery_hides_what_moves_behind_it_but_not_what_moves_before_it()
    {
        using var renderer = new OffscreenRenderer(270, 480);
        using var game = StartGame();
        // The camera looks down, so higher is nearer. The fixed patches lie at height 1, above the
        // first enemy at 0.5 and below the second at 1.5.
        var (hidden, shown) = (new Vector3(1, 0.5f, 2), new Vector3(-1, 1.5f, 2));
        Patch(hidden, Surface.Skin, Shading.Enemy);
        Patch(hidden with { Y = 1 }, Surface.Skin, Shading.Toon, isFixed: true);
        Patch(shown, Surface.Skin, Shading.Enemy);
        Patch(shown with { Y = 1 }, Surface.Skin, Shading.Toon, isFixed: true);
        Runtime.Current.Step();
        // Draws the scenery once, so that it is kept.
        renderer.Render();

        // The second frame is the one drawn over the kept picture.
        AssertShows(Green, PixelAt(renderer, hidden with { Y = 1 }));
        Assert.InRange(PixelAt(renderer, shown).Hue, 225, 315);
    }

    // In a crowd, most of what stands at the back is hidden, and the game leaves it out.
    [Theory]
    [InlineData(1, 1.0)]
    [InlineData(4, 0.6)]
    public void Fight_posed_and_lit_by_the_game_looks_as_one_that_the_driver_posed(int rounds, double mostTriangles)
    {
        // The two renderers are forced to opposite ways of posing, whatever they would choose
        // themselves.
        using var byDriver = new OffscreenRenderer(270, 480, posesModels: false);
        using var byGame = new OffscreenRenderer(270, 480, posesModels: true);
        using var pilot = HalfASecondIntoAFight(() => Enumerable.Range(0, rounds).SelectMany(_ => EveryFamily(tier: 1).Concat(EveryFamily(tier: 2))));

        byDriver.Render();
        // Drawn without a step in between, so both show the same instant of the fight.
        byGame.Render();

        // Half floats carry the light, so a colour may differ by a step or two; more of them in a crowd, hidden or not.
        using var expected = byDriver.Capture();
        using var actual = byGame.Capture();
        var pairs = expected.Pixels.Zip(actual.Pixels).ToArray();
        int unlike = pairs.Count(pair => pair.First.DistanceTo(pair.Second) > 8 / 255f);
        // Of the 270 × 480 = 129,600 pixels, fewer than 259 may be off by more than 8 steps of
        // 255.
        Assert.True(unlike < pairs.Length / 500, $"{unlike} of {pairs.Length} pixels differ.");
        Assert.True(
            byGame.LastFrame.Triangles < byDriver.LastFrame.Triangles * mostTriangles,
            $"The game kept the triangles that the driver culls or that are hidden: {byGame.LastFrame} against {byDriver.LastFrame}.");
    }

    // A crowd is told by the triangles of its units, which grow with the size of the picture.
    [Theory]
    [InlineData(1, 270, false)]
    [InlineData(6, 720, true)]
    public void Software_renderer_leaves_a_skirmish_to_the_driver_and_poses_a_crowd_itself(int rounds, int width, bool isPosed)
    {
        int height = width * 16 / 9;
        using var byDriver = new OffscreenRenderer(width, height, posesModels: false);
        using var byGame = new OffscreenRenderer(width, height, posesModels: true);
        // Left to choose by itself, unlike the two above.
        using var chosen = new OffscreenRenderer(width, height);
        // The first round brings tier 1 and later ones tier 2, so six rounds are one of tier 1 and
        // five of tier 2.
        using var pilot = HalfASecondIntoAFight(() => Enumerable.Range(1, rounds).SelectMany(round => EveryFamily(tier: Math.Min(round, 2))));

        byDriver.Render();
        byGame.Render();
        chosen.Render();

        // The forced renderers show that PosedByGame tells the two ways apart, which the last
        // check relies on.
        Assert.False(byDriver.PosedByGame);
        Assert.True(byGame.PosedByGame);
        Assert.Equal(isPosed, chosen.PosedByGame);
    }

    /// <summary>
    /// The first stage with an army placed by the game, half a second after Play. The army is chosen once the game has
    /// read its tables: before that, no characters are known.
    /// </summary>
    private static Pilot HalfASecondIntoAFight(Func<IEnumerable<int>> chooseArmy)
    {
        // The caller disposes the pilot, and the game with it.
        var pilot = new Pilot();
        pilot.EnterLobby();
        int[] army = [.. chooseArmy()];
        // An empty army would let the comparisons pass without any units to pose.
        Assert.NotEmpty(army);
        pilot.Recruit(army);
        pilot.JumpToStage(1, 1);
        pilot.AutoPlace();
        pilot.CloseStrip();
        pilot.PressPlay();
        pilot.Wait(0.5f);
        return pilot;
    }

    private static int DrawCallsOf(OffscreenRenderer renderer, Model model, float height)
    {
        var camera = Assert.IsType<Camera>(Camera.Main).Owner;
        camera.Position = camera.Position with { Y = height };
        var creature = new SceneObject().With(new MeshRenderer(model), new Animator(model));
        Runtime.Current.Step();
        renderer.Render();
        // Destroyed after the frame is drawn, so the next creature is counted alone; the count
        // read below is still that of this frame.
        creature.Destroy();
        return renderer.ModelDrawCalls;
    }

    /// <summary>A game whose camera looks straight down on the origin.</summary>
    private static Runtime StartGame()
    {
        var game = new Runtime(new RuntimeOptions { DataFolder = "unused", Settings = BuildSettings.Parse("{}") });
        // With hands back the scene object rather than the camera, so the position is set on it. A
        // quarter turn about X points the view straight down.
        var camera = new SceneObject().With(new Camera());
        (camera.Position, camera.Rotation) = (new(0, 10, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
        return game;
    }

    /// <summary>
    /// A square of side 1 in Green. Its MeshRenderer is returned so that a test can reach the
    /// owner, the shadow or the mesh afterwards.
    /// </summary>
    private static MeshRenderer Patch(Vector3 position, Surface surface, Shading shading, bool isFixed = false)
    {
        var square = MeshRenderer.Square(1).Model.Mesh;
        var corners = square.Vertices.Select(corner => corner with { Color = Green.Pack(), Surface = surface });
        var mesh = new Mesh([.. corners], square.Indices);
        // Add returns the component it was given, where With returns the scene object.
        return new SceneObject { Position = position }.Add(
            new MeshRenderer(new Model(mesh, [], [])) { Material = new(shading), IsFixed = isFixed });
    }

    /// <summary>Ground with some lumps on it, in a few colours and with outlines, as a scenery is.</summary>
    private static Model Scenery(float side)
    {
        // Gives 17 × 17 = 289 corners and 16 × 16 × 2 = 512 triangles.
        const int Cells = 16;
        List<Vertex> corners = [];
        List<int> indices = [];
        for (int z = 0; z <= Cells; z++)
        {
            for (int x = 0; x <= Cells; x++)
            {
                // Lumps from 0 to 0.32 high: the corner at x = 1, z = 0 gets 7 % 5 = 2 steps of
                // 0.08, so 0.16.
                float height = (x * 7 + z * 3) % 5 * 0.08f;
                var color = Color.Lerp(Green, Color.White, (x + z) % 3 / 3f);
                // Centres the ground on the origin, so a side of 8 runs from -4 to 4; subtracting
                // the negative height raises the corner. Every fourth column has an outline, so
                // some triangles are outlined and others not.
                corners.Add(new(new Vector3(x, 0, z) * side / Cells - new Vector3(side / 2, -height, side / 2), Vector3.UnitY,
                    color.Pack(), 0, Surface.Skin, (byte)(x % 4 == 0 ? 255 : 0)));
            }
        }

        for (int z = 0; z < Cells; z++)
        {
            for (int x = 0; x < Cells; x++)
            {
                // Corners lie in rows of Cells + 1. Cell x = 2, z = 1 starts at corner 19 and
                // gives the triangles 19, 36, 20 and 20, 36, 37.
                int corner = z * (Cells + 1) + x;
                indices.AddRange([corner, corner + Cells + 1, corner + 1, corner + 1, corner + Cells + 1, corner + Cells + 2]);
            }
        }

        return new Model(new Mesh([.. corners], [.. indices]), [], []);
    }

    private static SKColor PixelAt(OffscreenRenderer renderer, Vector3 place) =>
        PixelAt(renderer, Assert.IsType<Camera>(Camera.Main).WorldToScreenPoint(place).AsVector2());

    private static SKColor PixelAt(OffscreenRenderer renderer, Vector2 screenPoint)
    {
        // Each look moves the game on by a step and draws a new frame, so two looks in a row do
        // not read the same picture.
        Runtime.Current.Step();
        renderer.Render();
        using var picture = renderer.Capture();
        // Scaled by the height alone, so the picture needs the proportions of the screen. On a
        // screen 1920 high, the point (500, 1800) becomes (125, 450) in a picture of 480, which is
        // row 30 from the top.
        var point = screenPoint * renderer.Height / Screen.Height;
        return picture.GetPixel((int)point.X, renderer.Height - (int)point.Y);
    }

    /// <summary>
    /// Allows for rounding and blending: 0.03 is just under 8 steps of 255.
    /// </summary>
    private static void AssertShows(Color expected, SKColor pixel) =>
        Assert.True(pixel.DistanceTo(expected) < 0.03f, $"Saw {pixel}.");
}
