using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Reading;
using Holdout.Content.LevelDescriptions.Sharing;
using Holdout.Desktop.Startup;
using Holdout.Engine;

namespace Holdout.Desktop.Running;

/// <summary><c>--level-code FILE</c>: the short code of a level file, for a player to share, printed alone on a line.</summary>
internal static class LevelCodePrint
{
    public static int Run(string file, TextWriter output)
    {
        output.WriteLine(LevelCode.Of(Read(file)));
        return ExitCodes.Success;
    }

    // The file is read as a level of a folder would be: numbered by its name, checked by the same reader and rules.
    private static LevelDescription Read(string file)
    {
        var number = LevelLibrary.NumberOf(file);
        if (number == 0) throw new UserErrorException($"--level-code: {file} is not named by a level number (01.json, 02.json, ...), which its tutorial is checked against");
        var read = BoundedFile.Read(file, LevelDescriptionReader.MostFileBytes);
        if (read.Outcome != BoundedReadOutcome.Read) throw new UserErrorException($"--level-code: {file} cannot be read: {read.Problem ?? "it does not exist"}");
        try
        {
            return LevelDescriptionReader.Parse(new StreamReader(new MemoryStream(read.Bytes!)).ReadToEnd(), file, number);
        }
        catch (LevelDescriptionException refused)
        {
            throw new UserErrorException($"--level-code: {refused.Message}");
        }
    }
}
