/*
 * Reads the start camera through two nested objects, each refusing fields it did not ask for.
 */
namespace Holdout.Content.LevelDescriptions.Reading;

internal static class CamerasReader
{
    public static Cameras Read(JsonField field) => field.Object(fields => new Cameras(Rig(fields.Required("start"))));

    private static CameraRig Rig(JsonField field) => field.Object(fields =>
    {
        var position = fields.Required("position").Point();
        // Kept as a field, not just its point, so the refusal below names lookAt as the culprit.
        var lookAtField = fields.Required("lookAt");
        var lookAt = lookAtField.Point();
        if (lookAt == position) throw lookAtField.Problem("must differ from the camera's position, or the camera looks nowhere");
        return new CameraRig(position, lookAt, fields.Required("fieldOfView").Number(10f, 120f));
    });
}
