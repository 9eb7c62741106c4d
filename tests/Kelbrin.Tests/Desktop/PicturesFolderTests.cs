/*
 * Checks how the screenshot folder is chosen: the XDG_PICTURES_DIR variable first, then the entry
 * in user-dirs.dirs, then Pictures under the home. Environment and file access are passed in as
 * functions, so the results do not depend on the machine's real settings, and the recorded paths
 * show which file was asked for.
 */
using Kelbrin.Platform.Desktop;

namespace Kelbrin.Tests.Desktop;

/// <summary>The desktop's pictures folder as the user's desktop names it in user-dirs.dirs.</summary>
public sealed class PicturesFolderTests
{
    // user-dirs.dirs text, the folder pictures go to
    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/ann/Bilder/Kelbrin")]
    [InlineData("# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"/srv/photos/\"\n", "/srv/photos/Kelbrin")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME\"\n", "/home/ann/Pictures/Kelbrin")] // switched off: the home itself
    [InlineData("XDG_PICTURES_DIR=\"relative/pics\"\n", "/home/ann/Pictures/Kelbrin")]
    [InlineData("XDG_PICTURES_DIR=$HOME/unquoted\n", "/home/ann/Pictures/Kelbrin")]
    [InlineData("XDG_MUSIC_DIR=\"$HOME/Music\"\n", "/home/ann/Pictures/Kelbrin")]
    [InlineData(null, "/home/ann/Pictures/Kelbrin")]
    public void The_folder_named_in_user_dirs_is_used_when_it_is_absolute(string? userDirs, string expected)
    {
        var read = new List<string>();
        // With only HOME set, the variable cannot decide the result and the config folder falls
        // back to .config under the home.
        string? Env(string name) => name == "HOME" ? "/home/ann" : null;
        string? Read(string path)
        {
            read.Add(path);
            return userDirs;
        }

        Assert.Equal(expected, DesktopScreenCapture.PicturesFolder(Env, Read));
        // Exactly one read is expected, even when it returns null for a file that is not there.
        Assert.Equal(["/home/ann/.config/user-dirs.dirs"], read);
    }

    [Fact]
    public void The_variable_wins_over_the_file_and_the_config_home_is_where_the_file_is_read()
    {
        // The reader throws, so the test also fails if the file is consulted although the variable
        // is set.
        Assert.Equal("/data/pics/Kelbrin",
            DesktopScreenCapture.PicturesFolder(n => n switch { "XDG_PICTURES_DIR" => "/data/pics", "HOME" => "/home/ann", _ => null },
                _ => throw new InvalidOperationException("no file needed")));

        var read = new List<string>();
        // The returned folder is ignored; only the path handed to the reader matters here.
        DesktopScreenCapture.PicturesFolder(n => n switch { "XDG_CONFIG_HOME" => "/etc/ann", "HOME" => "/home/ann", _ => null },
            p => { read.Add(p); return null; });
        Assert.Equal(["/etc/ann/user-dirs.dirs"], read);
    }
}
