/*
 * Checks that only one FolderLock at a time can hold a data folder: while the first is held, Take
 * returns null with a problem text, and disposing the first frees the folder.
 */
using Trivalon.Desktop;
using Trivalon.Engine.Services;

namespace Trivalon.Tests.Desktop;

public sealed class FolderLockTests
{
    [Fact]
    public void A_second_copy_finds_the_folder_in_use_until_the_first_lets_go()
    {
        var root = Directory.CreateTempSubdirectory("trivalon-lock-");
        try
        {
            var folder = new DataFolder(root.FullName);
            var first = FolderLock.Take(folder, out var firstProblem);
            Assert.NotNull(first);
            Assert.Null(firstProblem);

            using (first)
            {
                // A separate DataFolder on the same path is refused as well.
                Assert.Null(FolderLock.Take(new DataFolder(root.FullName), out var problem));
                Assert.Contains("in use by another copy of the game", problem, StringComparison.Ordinal);
            }

            // Declared inside the try, so it is released before the folder is deleted.
            using var again = FolderLock.Take(folder, out _);
            Assert.NotNull(again);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}
