/*
 * Fills an engine with a fixed, repeatable arrangement of objects, so that the amount to draw is
 * known. Build is the only entry point: it sets sky, light and camera, then calls one helper for
 * each group of objects, and each helper creates its objects straight in the engine it is given.
 * The class keeps no state between calls, so a second Build on the same engine would add a second
 * copy of everything. Build steps nothing: the crack's tween and the particles only get under way
 * when the caller steps the engine.
 */
using Holdout.Engine;

namespace Holdout.Bench.Drawing;

/// <summary>
/// A classroom about the size of a level, made of engine objects only: floor, walls, 60 pieces of furniture of several
/// parts (three outlined), 6 zombies of 8 parts, a person dissolving, 4 glowing openings, a growing crack, two particle
/// effects, two sprites and an interface of about ten items. The drawing benchmark times it and photographs it.
/// </summary>
internal static class LevelSizedScene
{
    /// <summary>
    /// Fills ten rows of six, the last at z = 4.75. Another row would stand at z = 5.9, almost
    /// among the zombies at z = 6.2.
    /// </summary>
    public const int Furniture = 60;
    /// <summary>
    /// Six spaced 1.5 apart run from x = -3.75 to 3.75. A seventh would stand at 5.25, beyond the
    /// right wall at x = 5.
    /// </summary>
    public const int Zombies = 6;

    /// <summary>
    /// Picked by index modulo the length. With six colours and three kinds of furniture, each kind
    /// shows two of them: desks take entries 0 and 3, chairs 1 and 4, shelves 2 and 5.
    /// </summary>
    private static readonly Color[] FurnitureColors =
    [
        Color.FromBytes(231, 76, 60), Color.FromBytes(52, 152, 219), Color.FromBytes(46, 204, 113),
        Color.FromBytes(241, 196, 15), Color.FromBytes(155, 89, 182), Color.FromBytes(230, 126, 34),
    ];

    public static void Build(GameEngine engine)
    {
        var graphics = engine.Graphics;
        graphics.SkyBox = SkyBox.Create("Daylight", Color.FromBytes(110, 180, 240), Color.FromBytes(255, 240, 220));
        graphics.AmbientLight = new Color(0.5f, 0.5f, 0.55f);

        var camera = engine.CreateObject("Main Camera");
        // From 13 up and pitched 52 degrees down, the centre of the view meets the floor 13 / tan
        // 52° = 10.2 further on, at about z = -0.3, close to the middle of the room.
        camera.Position = new Vector3(0f, 13f, -10.5f);
        camera.EulerAnglesDegrees = new Vector3(52f, 0f, 0f);
        camera.AddComponent<Camera>(c => c.FieldOfView = 50f);

        var sun = engine.CreateObject("Sun");
        sun.EulerAnglesDegrees = new Vector3(55f, -35f, 0f);
        sun.AddComponent<DirectionalLight>(l => l.Color = new Color(1f, 0.97f, 0.9f));

        AddRoom(engine);
        for (var i = 0; i < Furniture; i++) AddFurniture(engine, i);
        for (var i = 0; i < Zombies; i++) AddFigure(engine, $"Zombie {i}", new Vector3(-3.75f + i * 1.5f, 0f, 6.2f), Color.FromBytes(120, 190, 90), dissolve: 0f);
        // Kept because the sprite on the next line becomes its child; at a local height of 2.1 it
        // clears the head, whose top is at 1.6 + 0.225 = 1.825.
        var person = AddFigure(engine, "Person", new Vector3(3.2f, 0f, -3.6f), Color.FromBytes(90, 140, 230), dissolve: 0.45f);
        AddSprite(engine, person, "EmojiHappy", new Vector3(0f, 2.1f, 0f));
        AddOpenings(engine);
        AddParticles(engine, new Vector3(-2f, 1f, -2f), Color.FromBytes(255, 80, 120), Color.FromBytes(255, 220, 60));
        AddParticles(engine, new Vector3(2f, 1f, 1f), Color.FromBytes(80, 200, 255), Color.FromBytes(160, 255, 120));
        AddInterface(engine);
    }

    /// <summary>
    /// Sets no mesh, so the shape is the renderer's default one, and the scale serves as the box's
    /// size. Position and scale are local, which matters once a parent is given.
    /// </summary>
    private static SceneObject AddBox(GameEngine engine, string name, Vector3 position, Vector3 scale, Material material, SceneObject? parent = null)
    {
        var obj = engine.CreateObject(name, parent);
        obj.LocalPosition = position;
        obj.LocalScale = scale;
        obj.AddComponent<MeshRenderer>(r => r.Material = material);
        return obj;
    }

    /// <summary>
    /// The floor's 10 by 16 matches walls centred at x = -5 and 5 and at z = 8. The side towards
    /// the camera has no wall, so nothing blocks the view.
    /// </summary>
    private static void AddRoom(GameEngine engine)
    {
        var floor = engine.CreateObject("Floor");
        floor.LocalScale = new Vector3(10f, 1f, 16f);
        floor.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Plane; r.Material = new Material("Wood Floor", Color.FromBytes(214, 164, 110)); });
        var wall = new Material("Wall", Color.FromBytes(244, 214, 204));
        var sideWall = new Material("Side Wall", Color.FromBytes(200, 226, 214));
        AddBox(engine, "Back Wall", new Vector3(0f, 1.5f, 8f), new Vector3(10f, 3f, 0.3f), wall);
        AddBox(engine, "Left Wall", new Vector3(-5f, 1.5f, 0f), new Vector3(0.3f, 3f, 16f), sideWall);
        AddBox(engine, "Right Wall", new Vector3(5f, 1.5f, 0f), new Vector3(0.3f, 3f, 16f), sideWall);
        // The back wall's inner face is at 8 - 0.15 = 7.85. The crack, 0.02 thick and centred at
        // 7.84, has its back on that face and stands out from it, so the wall doesn't hide it.
        var crack = AddBox(engine, "Wall Crack", new Vector3(2.5f, 1.6f, 7.84f), new Vector3(0.9f, 0.12f, 0.02f), new Material("Crack", Color.FromBytes(70, 50, 45)));
        crack.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        // Doubles the length from 0.9 to 1.8 in two seconds, then goes back and forth, so this
        // object's transform keeps changing while the rest of the room stands still.
        crack.ScaleTo(new Vector3(1.8f, 0.16f, 0.02f), 2f).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Desks (a top on four legs), chairs (seat, back, legs) and shelves (a case with two boards), in turn.</summary>
    private static void AddFurniture(GameEngine engine, int index)
    {
        var item = engine.CreateObject($"Item {index}");
        // The remainder picks the column and the whole division the row: item 20 is in column 2,
        // row 3, at x = -3.6 + 2.9 = -0.7 and z = -5.6 + 3.45 = -2.15.
        item.Position = new Vector3(-3.6f + index % 6 * 1.45f, 0f, -5.6f + index / 6 * 1.15f);
        item.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, index * 0.7f);
        var paint = new Material("Paint", FurnitureColors[index % FurnitureColors.Length]);
        var trim = new Material("Trim", Color.FromBytes(250, 246, 236));
        // The material number is an index into the renderer's list filled below: 0 is the paint, 1
        // the trim.
        MeshPart Part(Vector3 at, Vector3 size, int material = 0) => new(Primitive.Box, at, size, material);
        // Heights are measured from the floor at y = 0. A desk's legs, 0.58 high, end where its
        // top begins (0.62 - 0.04), and a shelf's boards reach z = -0.21, 0.035 out of the case's
        // front, so that they show. Desks have 5 parts, chairs 6 and shelves 3, which makes 280
        // parts for the 60 items.
        List<MeshPart> parts = (index % 3) switch
        {
            0 => [Part(new(0f, 0.62f, 0f), new(0.9f, 0.08f, 0.6f)), .. Legs(0.38f, 0.24f, 0.58f)],
            1 => [Part(new(0f, 0.4f, 0f), new(0.5f, 0.07f, 0.5f)), Part(new(0f, 0.72f, 0.22f), new(0.5f, 0.6f, 0.06f), 1), .. Legs(0.2f, 0.2f, 0.38f)],
            _ => [Part(new(0f, 0.5f, 0f), new(0.8f, 1f, 0.35f)), Part(new(0f, 0.35f, -0.16f), new(0.72f, 0.05f, 0.1f), 1), Part(new(0f, 0.7f, -0.16f), new(0.72f, 0.05f, 0.1f), 1)],
        };
        // Paint must be added before trim, because the parts refer to them by position.
        item.AddComponent<MeshRenderer>(r => { r.Mesh = new Mesh("Furniture", parts); r.Materials.Add(paint); r.Materials.Add(trim); });
        // These three cover each kind once: 7 is a chair, 20 a shelf and 33 a desk.
        if (index is 7 or 20 or 33)
        {
            item.AddComponent<Outline>(o => o.FillMaterial.SetColor(Outline.ColorProperty, index == 20 ? Color.FromBytes(235, 60, 60) : Color.FromBytes(60, 220, 90)));
        }
    }

    /// <summary>
    /// Four posts at the corners (±x, ±z), each centred at half its height so that its foot is on
    /// the floor. They use material 1, so the owner's renderer needs at least two materials.
    /// </summary>
    private static IEnumerable<MeshPart> Legs(float x, float z, float height)
    {
        foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            yield return new MeshPart(Primitive.Box, new Vector3(sx * x, height / 2f, sz * z), new Vector3(0.07f, height, 0.07f), 1);
    }

    /// <summary>Eight parts: body, head, two eyes, two arms, two legs.</summary>
    private static SceneObject AddFigure(GameEngine engine, string name, Vector3 position, Color skin, float dissolve)
    {
        var figure = engine.CreateObject(name);
        figure.Position = position;
        // The half turn swings the eyes and arms, built on the negative z side, round towards the
        // back wall.
        figure.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // Made anew for each figure, so that the person's dissolve amount doesn't spread to the
        // zombies.
        var body = new Material("Body", skin);
        var clothes = new Material("Clothes", Color.FromBytes(90, 80, 140));
        var eyes = new Material("Eyes", Color.White);
        // All three get the same amount, or parts of one figure would dissolve differently.
        foreach (var material in new[] { body, clothes, eyes }) material.SetFloat("_DissolveAmount", dissolve);
        // The last number of each part is its place in the material list below: 0 body, 1 clothes,
        // 2 eyes. The arms are tilted 1.4 radians, about 80 degrees, and so reach forward almost
        // level.
        List<MeshPart> parts =
        [
            new(Primitive.Box, new(0f, 1.05f, 0f), new(0.55f, 0.6f, 0.32f), 1),
            new(Primitive.Sphere, new(0f, 1.6f, 0f), new(0.45f), 0),
            new(Primitive.Sphere, new(-0.1f, 1.65f, -0.2f), new(0.09f), 2),
            new(Primitive.Sphere, new(0.1f, 1.65f, -0.2f), new(0.09f), 2),
            new(Primitive.Cylinder, new(-0.36f, 1.1f, -0.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.4f), new(0.14f, 0.55f, 0.14f), 0),
            new(Primitive.Cylinder, new(0.36f, 1.1f, -0.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.4f), new(0.14f, 0.55f, 0.14f), 0),
            new(Primitive.Box, new(-0.14f, 0.38f, 0f), new(0.2f, 0.76f, 0.22f), 1),
            new(Primitive.Box, new(0.14f, 0.38f, 0f), new(0.2f, 0.76f, 0.22f), 1),
        ];
        figure.AddComponent<MeshRenderer>(r => { r.Mesh = new Mesh(name, parts); r.Materials.AddRange([body, clothes, eyes]); });
        return figure;
    }

    private static void AddSprite(GameEngine engine, SceneObject parent, string picture, Vector3 at)
    {
        var sprite = engine.CreateObject(picture, parent);
        sprite.LocalPosition = at;
        sprite.AddComponent<SpriteRenderer>(s => { s.ImageName = picture; s.Size = new Vector2(0.8f); });
    }

    /// <summary>Two doors and two windows in the back wall, each marked by a glowing, see-through panel.</summary>
    private static void AddOpenings(GameEngine engine)
    {
        // One material shared by all four panels, so a change to it shows on each of them.
        var glow = new Material("Opening Glow", new Color(1f, 0.85f, 0.25f, 0.45f), isTransparent: true);
        var alertAt = Vector3.Zero;
        for (var i = 0; i < 4; i++)
        {
            var door = i < 2;
            // Doors come first, at x = -3.5 and -1.3, then windows at 0.9 and 3.1. A door panel, 2
            // high and centred at 1, stands on the floor. At z = 7.7 and 0.3 thick, a panel ends
            // at 7.85, right against the wall's inner face.
            var at = new Vector3(-3.5f + i * 2.2f, door ? 1f : 1.9f, 7.7f);
            AddBox(engine, door ? $"Door Marker {i}" : $"Window Marker {i}", at, door ? new Vector3(1.2f, 2f, 0.3f) : new Vector3(1.2f, 0.9f, 0.3f), glow);
            alertAt = at;
        }
        var alert = engine.CreateObject("Alert");
        // The loop leaves the last window's place here, so the alert hangs at (3.1, 2.1, 6.5), in
        // front of that window.
        alert.Position = alertAt + new Vector3(0f, 0.2f, -1.2f);
        alert.AddComponent<SpriteRenderer>(s => { s.ImageName = "alert"; s.Size = new Vector2(0.7f); });
    }

    private static void AddParticles(GameEngine engine, Vector3 at, Color first, Color second)
    {
        var effect = engine.CreateObject("Confetti");
        effect.Position = at;
        effect.AddComponent<ParticleSystem>(p =>
        {
            p.Looping = true;
            // With lifetimes of 1 to 1.6 seconds, 60 a second settles at between 60 and 96 live
            // particles per effect. An effect starts empty, so it needs about 1.6 seconds of steps
            // to reach its full load.
            p.EmissionRate = 60f;
            p.StartSpeed = new FloatRange(2f, 4f);
            p.StartSize = new FloatRange(0.12f, 0.25f);
            p.StartLifetime = new FloatRange(1f, 1.6f);
            p.GravityModifier = 0.4f;
            p.SpreadAngle = 35f;
            p.StartColors.AddRange([first, second]);
            // The second colour with no alpha, so that particles fade out instead of vanishing at
            // once.
            p.EndColor = second.WithAlpha(0f);
        });
    }

    /// <summary>A top bar with the level and the time, a tray strip, three rounded buttons with labels and a round one.</summary>
    private static void AddInterface(GameEngine engine)
    {
        var canvas = engine.CreateObject("Canvas");
        canvas.Rect().Stretch();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        AddPanel(canvas, "Top Bar", new Vector2(0f, 420f), new Vector2(500f, 90f), Color.FromBytes(255, 255, 255, 220), 28f, "LEVEL 3", 40f, Color.FromBytes(52, 74, 112));
        AddPanel(canvas, "Timer", new Vector2(170f, 420f), new Vector2(130f, 60f), Color.FromBytes(255, 120, 90), 30f, "0:42", 32f, Color.White);
        AddPanel(canvas, "Tray", new Vector2(0f, -360f), new Vector2(520f, 150f), Color.FromBytes(60, 70, 100, 170), 24f, null, 0f, Color.White);
        AddPanel(canvas, "Undo", new Vector2(-160f, -220f), new Vector2(150f, 70f), Color.FromBytes(70, 110, 200), 35f, "UNDO", 30f, Color.White).AddComponent<Button>();
        AddPanel(canvas, "Rotate", new Vector2(0f, -220f), new Vector2(150f, 70f), Color.FromBytes(46, 180, 110), 35f, "TURN", 30f, Color.White).AddComponent<Button>();
        var back = AddPanel(canvas, "Back", new Vector2(-200f, 420f), new Vector2(70f, 70f), Color.FromBytes(240, 180, 60), 35f, "<", 36f, Color.White);
        // AddPanel gives every panel an Image, so the lookup finds one; the circle replaces the
        // rounded rectangle set there.
        back.GetComponent<Image>()!.Shape = ImageShape.Circle;
        back.AddComponent<Button>(b => b.IsBackAction = true);
    }

    /// <summary>
    /// Returns the panel and not its label, so that callers can put a Button on the whole area. A
    /// radius of half the height, such as 35 on a 70 high button, makes the ends fully round.
    /// </summary>
    private static SceneObject AddPanel(SceneObject canvas, string name, Vector2 at, Vector2 size, Color color, float radius, string? text, float fontSize, Color ink)
    {
        var engine = canvas.Engine;
        var panel = engine.CreateObject(name, canvas);
        panel.Rect().AnchoredPosition = at;
        panel.Rect().SizeDelta = size;
        panel.AddComponent<Image>(i => { i.Color = color; i.Shape = ImageShape.RoundedRectangle; i.CornerRadius = radius; });
        // Without text no label object is made, and the font size and ink go unread, as for the
        // tray.
        if (text is null) return panel;
        var label = engine.CreateObject($"{name} Label", panel);
        // Stretched over its parent, so the label follows the panel's size.
        label.Rect().Stretch();
        label.AddComponent<TextLabel>(l => { l.Text = text; l.FontSize = fontSize; l.Color = ink; });
        return panel;
    }
}
