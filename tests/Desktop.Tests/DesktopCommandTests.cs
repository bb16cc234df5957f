/*
 * Feeds command lines to DesktopCommand with a handler that records the launch options instead of
 * starting the game. Words then end in one of three ways: as a declared option, as a setting
 * passed on for later, or as a refusal that never reaches the handler. The last two tests also pin
 * exit status 2 and the single line of error text.
 */
namespace Chromabrawl.Desktop.Tests;

public class DesktopCommandTests
{
    /// <summary>
    /// Returns the options the handler was given, or null when the command line was refused before
    /// it ran. The assertion inside ties the two together for every caller: status 0 exactly when
    /// the handler ran.
    /// </summary>
    static LaunchOptions? Launch(params string[] args)
    {
        LaunchOptions? launched = null;
        using var quiet = new StringWriter();
        var parsed = DesktopCommand.Create(options => { launched = options; return 0; }).Parse(args);
        int status = parsed.Invoke(new() { Output = quiet, Error = quiet });
        Assert.Equal(launched is null, status != 0);
        return launched;
    }

    [Fact]
    public void A_match_is_asked_for_by_scene_episode_and_level_beside_settings()
    {
        var options = Launch("--scene", "GamePlay", "--episode", "2", "--level", "7", "--Window:Width=1600");

        Assert.NotNull(options);
        Assert.Equal(("GamePlay", 2, 7), (options.Scene, options.Episode, options.Level));
        Assert.Equal(["--Window:Width=1600"], options.SettingArguments);
        // Without the option Episode is null, so "not asked for" stays distinct from any number.
        Assert.Null(Launch()!.Episode);
    }

    [Theory]
    [InlineData("--episode", "0")]
    [InlineData("--level", "-3")]
    [InlineData("--level", "seven")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "")]
    public void Counts_that_are_not_positive_numbers_are_refused(string option, string value) =>
        Assert.Null(Launch(option, value));

    /// <summary>
    /// A setting may be one word with an equals sign or a key followed by its value, and that value
    /// may start with a dash, as -5 does. A bare --bogus has neither form, --=5 has an empty key,
    /// and one bad word is refused even beside a good setting.
    /// </summary>
    [Theory]
    [InlineData(true, "--Window:Width=1600")]
    [InlineData(true, "--Window:Width", "1600", "--LogLevel=Debug")]
    [InlineData(true, "--Window:Width", "-5")]
    [InlineData(false, "--bogus")]
    [InlineData(false, "--bogus", "--Window:Width=1600")]
    [InlineData(false, "stray")]
    [InlineData(false, "--Window:Width=1600", "-x")]
    [InlineData(false, "--=5")]
    public void Words_no_option_takes_must_have_the_form_of_settings(bool accepted, params string[] args)
    {
        using var error = new StringWriter();
        int status = DesktopCommand.Create(_ => 0).Parse(args).Invoke(new() { Output = TextWriter.Null, Error = error });

        Assert.Equal(accepted ? 0 : 2, status);
        if (accepted) return;
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Unknown ", line);
        Assert.Contains("--data-dir", line);
        Assert.Contains("--Section:Key=value", line);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--episode", "two")]
    [InlineData("--scene")]
    public void Options_that_do_not_parse_end_in_one_line_and_exit_status_2(params string[] args)
    {
        using var error = new StringWriter();
        bool ran = false;
        // Run takes the raw words and does the parsing itself, so parse errors get its own wording
        // here.
        int status = DesktopCommand.Run(args, _ => { ran = true; return 0; }, new() { Output = TextWriter.Null, Error = error });

        Assert.Equal((2, false), (status, ran));
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(args[0], line);
        // Splitting at the line feed leaves a carriage return on Windows, which TrimEnd removes.
        Assert.EndsWith("See --help for the options.", line.TrimEnd());
    }
}
