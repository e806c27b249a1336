using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels.Framing;
using Holdout.Engine;
using Holdout.Game.Behaviours;

namespace Holdout.Content.Levels;

/// <summary>
/// The level's cameras: the main camera, which starts at the start view and blends between rigs, and three rigs by
/// priority: the start view over the whole classroom, the placing view, and the end view, which takes over when the
/// others are off. All three are framed to the room on the screen the level is built for.
/// </summary>
public static class CameraRigs
{
    public const string MainCameraName = "Main Camera";
    public const string StartRigName = "UpCam";
    public const string EndRigName = "EndCam";

    public static (SceneObject Start, SceneObject Play) Build(GameEngine engine, LevelDescription level, ViewPose playView)
    {
        var camera = engine.CreateObject(MainCameraName);
        var startView = LevelFraming.Start(level, engine.Screen);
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
        Rig(engine, EndRigName, LevelFraming.End(level, engine.Screen), priority: 0);
        return (start, play);
    }

    private static SceneObject Rig(GameEngine engine, string name, ViewPose view, int priority)
    {
        var rig = engine.CreateObject(name);
        rig.Position = view.Position;
        rig.LookAt(view.LookAt);
        rig.AddComponent<Engine.CameraRig>(r =>
        {
            r.Priority = priority;
            r.FieldOfView = view.FieldOfView;
        });
        return rig;
    }
}
