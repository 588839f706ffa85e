/*
 * Tests the player name from the settings field to the store and the menu label. SettingsOpen
 * starts the main menu with consent and an optional stored name, then opens the settings panel.
 * Typing goes through the UI's focused field, so a test presses the field first, and a step then
 * carries the text to the store. BadNames serves both typed and stored names, so the two routes
 * must clean a name in the same way.
 */
namespace Stopline.Game.Tests.FrontEnd;

public class NameFieldTests
{
    private static FrontEndRun SettingsOpen(string storedName = "")
    {
        var run = new FrontEndRun(SceneNames.MainMenu, s =>
        {
            s.SetInt("Policy0", 1);
            // An empty argument leaves the key unset, so the test begins with no stored name at
            // all.
            if (storedName.Length > 0) s.SetString("Name", storedName);
        });
        run.Click("Setting");
        return run;
    }

    private static Engine.InputField Field(FrontEndRun run) => run.The<Profile>().Fild.GetComponent<Engine.InputField>()!;

    [Fact]
    public void TheFieldStartsWithTheStoredName()
    {
        var run = SettingsOpen("Marta");
        Assert.Equal("Marta", Field(run).Text);
    }

    [Fact]
    public void ATypedNameIsStoredOnTheNextPhysicsStepAndShownFromTheNextFrame()
    {
        var run = SettingsOpen("Old");
        run.Press(run.The<Profile>().Fild);
        var field = run.World.UI.FocusedField;
        Assert.Same(Field(run), field);
        // Three backspaces remove the three letters of "Old" before the new name is typed.
        field!.Backspace();
        field.Backspace();
        field.Backspace();
        field.Type("Jon");
        Assert.Equal("Old", run.Settings.GetString("Name"));
        run.Step();
        Assert.Equal("Jon", run.Settings.GetString("Name"));
        Assert.Equal("Jon", run.The<mainmenu>().Name[0].Value);

        // Clearing the field is stored as well: the key stays, with an empty value.
        field.SetText("");
        run.Step();
        Assert.Equal("", run.Settings.GetString("Name"));
        Assert.True(run.Settings.HasKey("Name"));
    }

    /// <summary>
    /// The first value is the raw name and the second what must remain. In the bus row the emoji
    /// counts as one character, which makes 24 up to "42", and the two spaces are those on either
    /// side of the removed sequence. In the last row the escape character goes but the printable
    /// "[31m" after it stays.
    /// </summary>
    public static TheoryData<string, string> BadNames => new()
    {
        { new string('A', 200), new string('A', 24) },
        // A joined emoji sequence holds a zero-width joiner, a format character, so the whole sequence goes.
        { "Bus 🚌 driver 👩🏽‍✈️ of line 42 downtown", "Bus 🚌 driver  of line 42" },
        { "Ta\tb\u0007\nle\u200B\u0000s", "Tables" },
        { "\u001b[31mRed", "[31mRed" },
    };

    [Theory]
    [MemberData(nameof(BadNames))]
    public void TypedNamesAreLimitedTo24PrintableCharactersAndFitTheirChip(string typed, string kept)
    {
        var run = SettingsOpen();
        run.Press(run.The<Profile>().Fild);
        run.World.UI.FocusedField!.Type(typed);
        run.Step();
        Assert.Equal(kept, run.Settings.GetString("Name"));
        run.Click("Close");
        var label = run.The<mainmenu>().Name[0];
        Assert.Equal(kept, label.Value);
        AssertInside(run, label.GameObject, label.GameObject.Transform.Parent!.GameObject);
    }

    [Theory]
    [MemberData(nameof(BadNames))]
    public void ABadStoredNameIsShownCleanAndStoredCleanOnTheNextStep(string stored, string kept)
    {
        var run = SettingsOpen(stored);
        Assert.Equal(kept, run.The<mainmenu>().Name[0].Value);
        Assert.Equal(kept, Field(run).Text);
        Assert.Equal(kept, run.Settings.GetString("Name"));
    }

    /// <summary>
    /// Touching edges count as inside, since the comparisons allow equality.
    /// </summary>
    private static void AssertInside(FrontEndRun run, Engine.GameObject inner, Engine.GameObject outer)
    {
        var a = run.World.UI.RectOf(inner);
        var b = run.World.UI.RectOf(outer);
        Assert.True(a.X >= b.X && a.Right <= b.Right && a.Y >= b.Y && a.Bottom <= b.Bottom, $"{a} is not inside {b}");
    }
}
