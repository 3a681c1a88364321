/*
 * Runs a scripted game under German culture settings, then reads the preference file and the dump
 * it left to see that 5.3 kept its point. MachineCulture makes the switch for the length of the
 * test and undoes it on Dispose, also when an assert fails, so later tests are not affected.
 */
using System.Globalization;
using System.Text.Json;
using Engine;

namespace Hearthmoor.Tests.Game;

/// <summary>
/// A machine set to German writes two and a half as "2,5". Files, scripts, dumps and the screen never follow the
/// machine: the same profile and the same script work everywhere, and the player sees the same numbers.
/// </summary>
public class CultureTests
{
    sealed class MachineCulture : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor's body, so these hold the settings from
        /// before the switch.
        /// </summary>
        readonly CultureInfo before = CultureInfo.CurrentCulture, beforeUi = CultureInfo.CurrentUICulture;

        public MachineCulture(string name) =>
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(name);

        public void Dispose()
        {
            CultureInfo.CurrentCulture = before;
            CultureInfo.CurrentUICulture = beforeUi;
        }
    }

    [Fact]
    public void On_a_german_machine_scripts_prefs_and_dumps_keep_the_decimal_point()
    {
        using var culture = new MachineCulture("de-DE");
        var dir = GameRun.NewDataDir();
        var dump = Path.Combine(dir, "state.json");
        // The raw string drops the indentation of its closing quotes, so each command starts its
        // line; the dump's path is filled in.
        var run = GameRun.Text($"""
            frames 1
            click Play
            click NewGame
            frames 2
            click BeginButton
            frames 2
            pref float CritChance 5.3
            teleport 10.25 12.5
            frames 4
            expect field PlayerHealthManager critChance == 5.3
            expect pref CritChance > 5.25
            dump "{dump}"
            pref save
            """, dir);
        Assert.True(run.ExitCode == 0, run.Errors);

        var prefs = File.ReadAllText(Path.Combine(dir, PreferenceStore.FileName));
        // The file holds the number as quoted text, where a German format would have left "5,3".
        Assert.Contains("\"5.3\"", prefs);
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var objects = doc.RootElement.GetProperty("objects").EnumerateArray().ToList();
        var player = objects.First(o => o.GetProperty("name").GetString() == "Player");
        Assert.Equal(10.25, player.GetProperty("position").GetProperty("x").GetDouble(), 3);
        var panel = objects.First(o => o.GetProperty("name").GetString() == "CCtext").GetProperty("components")
            .EnumerateArray().First(c => c.GetProperty("type").GetString() == "Label");
        // The label is what the player reads on screen, so it is checked apart from the stored
        // value.
        Assert.Equal("5.3", panel.GetProperty("fields").GetProperty("text").GetString());
    }
}
