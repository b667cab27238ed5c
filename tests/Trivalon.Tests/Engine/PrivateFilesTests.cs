/*
 * Checks the Unix permissions of the data folder and its files, both when the game makes them and
 * when it finds older ones. The first test writes through DataFolder and FileDebugLog into a new
 * folder; the second loosens an existing folder and lets PrivateFiles.Restrict tighten it. Both
 * return early on Windows, where .NET's Unix file mode calls throw.
 */
using Trivalon.Engine.Services;
using Trivalon.Engine.Testing;

namespace Trivalon.Tests.Engine;

/// <summary>The data folder holds the player's address: on Linux and macOS it and its files are the user's alone.</summary>
public sealed class PrivateFilesTests
{
    /// <summary>
    /// Octal 755: the user may do everything, all others may read and enter.
    /// </summary>
    private const UnixFileMode Open = (UnixFileMode)0b111_101_101;
    /// <summary>
    /// Octal 644: the user reads and writes, all others only read.
    /// </summary>
    private const UnixFileMode Readable = (UnixFileMode)0b110_100_100;

    [Fact]
    public void The_folder_the_game_makes_and_every_file_it_writes_are_the_users_alone()
    {
        if (OperatingSystem.IsWindows())
        {
            // Windows keeps application data private by itself.
            return;
        }

        // The folder does not exist yet, so its mode comes from DataFolder. The new Guid keeps
        // runs apart.
        var root = Path.Combine(Path.GetTempPath(), "trivalon-tests", Guid.NewGuid().ToString("N"), "Trivalon2");
        try
        {
            var folder = new DataFolder(root);
            folder.WriteAllText("juego.xml", "<juego />");
            using (var log = new FileDebugLog(folder.PathOf("player.log"), echoToConsole: false))
            {
                log.Info("one");
            }

            Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(root));
            Assert.Equal([PrivateFiles.FileMode, PrivateFiles.FileMode],
                [File.GetUnixFileMode(folder.PathOf("juego.xml")), File.GetUnixFileMode(folder.PathOf("player.log"))]);
        }
        finally
        {
            // Deletes the Guid folder above the root, so nothing of this run stays behind.
            Directory.Delete(Path.GetDirectoryName(root)!, recursive: true);
        }
    }

    [Theory]
    [InlineData(false, PrivateFiles.FolderMode)]
    [InlineData(true, Open)]
    public void An_older_folder_is_made_private_unless_the_player_chose_it_and_its_files_always_are(bool chosen, UnixFileMode folderAfter)
    {
        if (OperatingSystem.IsWindows())
        {
            // Windows keeps application data private by itself.
            return;
        }

        using var folder = new TemporaryDataFolder();
        File.SetUnixFileMode(folder.Root, Open);
        File.WriteAllText(folder.PathOf("juego.xml"), "<juego />");
        File.WriteAllText(folder.PathOf("player-prev.log"), "");
        // Set outright after writing, because the mode of a new file depends on the umask of the
        // process.
        File.SetUnixFileMode(folder.PathOf("juego.xml"), Readable);
        File.SetUnixFileMode(folder.PathOf("player-prev.log"), Readable);

        Assert.Empty(PrivateFiles.Restrict(folder.Root, chosen));

        Assert.Equal(folderAfter, File.GetUnixFileMode(folder.Root));
        Assert.Equal([PrivateFiles.FileMode, PrivateFiles.FileMode],
            [File.GetUnixFileMode(folder.PathOf("juego.xml")), File.GetUnixFileMode(folder.PathOf("player-prev.log"))]);
    }
}
