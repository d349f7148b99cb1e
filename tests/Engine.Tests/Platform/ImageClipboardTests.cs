/*
 * Checks that ImageClipboard picks the clipboard tool that suits the session and feeds it the PNG
 * on standard input. Small shell scripts take the place of xclip and wl-copy, and the static hooks
 * FindTool and Variable supply the tool lookup and the environment.
 */
namespace Sorbeline.Engine.Tests.Platform;

[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class ImageClipboardTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sorbeline-clip-").FullName;

    public void Dispose()
    {
        // The hooks are static: from here on no tool is found, and variables come from the real
        // environment again.
        ImageClipboard.FindTool = name => null;
        ImageClipboard.Variable = Environment.GetEnvironmentVariable;
        Directory.Delete(_dir, recursive: true);
    }

    // A stand-in tool that records its arguments and what it was given.
    private string Tool(string name)
    {
        var path = Path.Combine(_dir, name);
        // cat reads until its input ends, so the script finishes only after the caller has closed
        // the pipe.
        File.WriteAllText(path, $"#!/bin/sh\nprintf '%s\\n' \"$@\" > '{_dir}/{name}.args'\ncat > '{_dir}/{name}.in'\n");
        File.SetUnixFileMode(path, (UnixFileMode)0b111_101_101);
        return path;
    }

    /// <summary>
    /// Wayland wins when both displays are set, but xclip is used if wl-copy is not installed.
    /// Without a display, installed tools do not help.
    /// </summary>
    [Theory]
    [InlineData(":0", "", "xclip,wl-copy", "xclip", "-selection clipboard -t image/png -i")]
    [InlineData(":0", "wayland-0", "xclip,wl-copy", "wl-copy", "--type image/png")]
    [InlineData(":0", "wayland-0", "xclip", "xclip", "-selection clipboard -t image/png -i")]
    [InlineData("", "", "xclip,wl-copy", null, null)]
    [InlineData(":0", "", "", null, null)]
    public void The_picture_goes_to_the_tool_of_the_session(string display, string wayland, string installed, string? used, string? arguments)
    {
        var tools = installed.Split(',', StringSplitOptions.RemoveEmptyEntries).ToDictionary(n => n, Tool);
        ImageClipboard.FindTool = name => tools.GetValueOrDefault(name);
        ImageClipboard.Variable = name => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null };
        var png = Path.Combine(_dir, "Image.png");
        File.WriteAllBytes(png, [137, 80, 78, 71, 1, 2, 3]);

        Assert.Equal(used != null, ImageClipboard.IsAvailable);
        Assert.Equal(used != null, ImageClipboard.CopyPng(png));
        if (used == null) return;
        Assert.Equal(arguments, File.ReadAllText(Path.Combine(_dir, used + ".args")).TrimEnd().Replace('\n', ' '));
        Assert.Equal(File.ReadAllBytes(png), File.ReadAllBytes(Path.Combine(_dir, used + ".in")));
    }
}
