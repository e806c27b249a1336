/*
 * Checks that RendererMemo carries the last renderer's name from one start to the next through a
 * file in its folder. Each step uses a new memo, so the name has to come from disk and not from a
 * field.
 */
using Holdout.Desktop.Drawing;

namespace Holdout.Desktop.Tests.Drawing;

public sealed class RendererMemoTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("holdout-renderer-memo-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_first_start_knows_no_renderer_and_the_next_one_knows_the_last()
    {
        Assert.Null(new RendererMemo(_folder).Last());

        new RendererMemo(_folder).Remember("llvmpipe (LLVM 19.1.7, 256 bits)");
        // The second name must replace the first, not be added to it.
        new RendererMemo(_folder).Remember("NVIDIA GeForce RTX 3060/PCIe/SSE2");

        Assert.Equal("NVIDIA GeForce RTX 3060/PCIe/SSE2", new RendererMemo(_folder).Last());
    }

    [Fact]
    public void Without_a_folder_or_with_one_that_refuses_the_file_nothing_is_remembered_and_nothing_fails()
    {
        var unusable = Path.Combine(_folder, "gone");
        new RendererMemo(null).Remember("llvmpipe");
        new RendererMemo(unusable).Remember("llvmpipe");
        // A folder where the file should be cannot be read as one.
        Directory.CreateDirectory(Path.Combine(_folder, RendererMemo.FileName));

        // No folder, a folder that does not exist and a directory in the file's place must each
        // read as null without throwing.
        Assert.Null(new RendererMemo(null).Last());
        Assert.Null(new RendererMemo(unusable).Last());
        Assert.Null(new RendererMemo(_folder).Last());
    }
}
