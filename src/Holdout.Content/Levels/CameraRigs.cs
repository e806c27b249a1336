using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels.Framing;
using Holdout.Engine;
using Holdout.Game.Behaviours;

namespace Holdout.Content.Levels;

/// <summary>
/// The level's cameras: the main camera, which starts at the start view and blends between rigs, and three rigs by
/// priority: the start view over the whole classroom (or the editor's), the placing view, and the end view, which takes over when the
/// others are off. All three are framed to the room on the screen the level is built for.
/// </summary>
public static class CameraRigs
{
    public const string MainCameraName = "Main Camera";
    public const string StartRigName = "UpCam";
    public const string EndRigName = "EndCam";

    public static (SceneObject Start, SceneObject Play, SceneObject End) Build(GameEngine engine, LevelDescription level, ViewPose startView, ViewPose playView)
    {
        var camera = engine.CreateObject(MainCameraName);
        camera.Position = startView.Position;
        camera.LookAt(startView.LookAt);
        camera.AddComponent<Camera>(c =>
        {
            c.IsMarkedMain = true;
            c.FieldOfView = startView.FieldOfView;
        });
        camera.AddComponent<CameraRigBlender>();

        var start = Rig(engine, StartRigName, startView, priority: 2);
        var play = Rig(engine, LookAt.GameCameraName, playView, priority: 1);
        var end = Rig(engine, EndRigName, LevelFraming.End(level, engine.Screen), priority: 0);
        return (start, play, end);
    }

    private static SceneObject Rig(GameEngine engine, string name, ViewPose view, int priority)
    {
        var rig = engine.CreateObject(name);
        rig.AddComponent<Engine.CameraRig>(r => r.Priority = priority);
        Frame(rig, view);
        return rig;
    }

    /// <summary>Moves a rig to a view framed again, as when the window changes shape.</summary>
    public static void Frame(SceneObject rig, ViewPose view)
    {
        rig.Position = view.Position;
        rig.LookAt(view.LookAt);
        rig.GetComponent<Engine.CameraRig>()!.FieldOfView = view.FieldOfView;
    }
}
