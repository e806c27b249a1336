namespace Holdout.Engine;

/// <summary>Draws a frame of the engine's scene and interface; the desktop program provides one, tests none.</summary>
public interface IFrameRenderer
{
    void Draw(GameEngine engine);
}
