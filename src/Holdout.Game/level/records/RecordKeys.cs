namespace Holdout.Game.Level;

/// <summary>The three store keys of one level's record, made once for a level so that keeping its win makes no new strings.</summary>
public readonly record struct RecordKeys(string Used, string Seconds, string Medal)
{
    public static RecordKeys Of(int level) =>
        new($"{LevelRecords.KeyPrefix}{level}Used", $"{LevelRecords.KeyPrefix}{level}Seconds", $"{LevelRecords.KeyPrefix}{level}Medal");
}
