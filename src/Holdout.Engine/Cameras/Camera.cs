namespace Holdout.Engine;

/// <summary>
/// A perspective camera at its object's pose, filling the screen.
///
/// Conventions, which the desktop renderer mirrors: view space has x right, y up and z forward (the object's
/// forward axis, into the screen), so world and view space are both left-handed. A view-space point (x, y, z)
/// with z &gt; 0 lands on the screen at
///     (W / 2 + f x / z,  H / 2 + f y / z)   pixels, origin bottom left, y up,   with f = (H / 2) / tan(FieldOfView / 2),
/// where FieldOfView is vertical and W x H is <see cref="ScreenInfo"/>. <see cref="WorldToScreenPoint"/> and
/// <see cref="ScreenPointToRay"/> are exact inverses of each other. A right-handed library draws the same picture
/// after negating z of every position and direction it is given (and flipping screen y if its origin is at the top).
/// </summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color Background { get; set; } = new(0.55f, 0.75f, 0.95f);

    /// <summary>The scene's choice of main camera, where several are active.</summary>
    public bool IsMarkedMain { get; set; }

    public float Aspect => Engine.Screen.Width / (float)Engine.Screen.Height;

    private float FocalPixels => Engine.Screen.Height * 0.5f / MathF.Tan(FieldOfView * MathF.PI / 360f);

    /// <summary>The point in the camera's view space: x right, y up, z forward.</summary>
    public Vector3 WorldToView(Vector3 worldPoint) => Vector3.Transform(worldPoint - Object.Position, Quaternion.Inverse(Object.Rotation));

    /// <summary>Screen pixels (origin bottom left, y up) in x and y; z is the distance in front of the camera along its forward axis.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var view = WorldToView(worldPoint);
        var f = FocalPixels;
        return new Vector3(Engine.Screen.Width * 0.5f + f * view.X / view.Z, Engine.Screen.Height * 0.5f + f * view.Y / view.Z, view.Z);
    }

    /// <summary>The ray from the near plane through the screen point, in world space.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var f = FocalPixels;
        var viewDirection = new Vector3((screenPoint.X - Engine.Screen.Width * 0.5f) / f, (screenPoint.Y - Engine.Screen.Height * 0.5f) / f, 1f);
        var direction = Vector3.Transform(viewDirection, Object.Rotation);
        return new Ray(Object.Position + direction * NearClip, direction);
    }

    /// <summary>Whether some of the renderer's world bounds lie inside the view between the clip planes.</summary>
    public bool CanSee(Renderer renderer)
    {
        var bounds = renderer.WorldBounds;
        var tanY = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var tanX = tanY * Aspect;
        // Outside when all eight corners lie beyond one and the same plane of the view.
        int near = 0, far = 0, right = 0, left = 0, top = 0, bottom = 0;
        for (var i = 0; i < 8; i++)
        {
            var c = WorldToView(new Vector3(
                (i & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z));
            if (c.Z < NearClip) near++;
            if (c.Z > FarClip) far++;
            if (c.X > c.Z * tanX) right++;
            if (c.X < -c.Z * tanX) left++;
            if (c.Y > c.Z * tanY) top++;
            if (c.Y < -c.Z * tanY) bottom++;
        }
        return near < 8 && far < 8 && right < 8 && left < 8 && top < 8 && bottom < 8;
    }

    protected override void OnCreate() => Engine.Graphics.Cameras.Add(this);
    protected override void OnDestroy() => Engine.Graphics.Cameras.Remove(this);
}
