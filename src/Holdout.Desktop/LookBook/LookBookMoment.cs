namespace Holdout.Desktop.LookBook;

/// <summary>One beat of a level the look book pictures: its file name and how many frames after its cue the picture is taken.</summary>
internal sealed record LookBookMoment(string Name, int FramesAfterCue);
