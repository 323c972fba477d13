namespace Hushhouse.Engine.Tests.Ui;

public class UiTextTests
{
    [Theory]
    // From a plain string, to a longer and then a shorter line, and back to the same characters.
    [InlineData("", "[a door creaks — behind, near]")]
    [InlineData("[a door creaks — behind, near] ×2", "[steps]")]
    [InlineData("[steps]", "[steps]")]
    public void Characters_set_after_a_string_read_back_as_the_new_line_as_string_and_as_characters(string first, string next)
    {
        var sim = new Simulation(new() { Seed = 1 });
        var text = sim.CreateObject("line").AddComponent<UiText>();
        text.Text = first;
        text.SetText(next.AsSpan());
        // Drawing reads the characters, which must not wait for a string to be made.
        Assert.Equal(next, text.Characters.ToString());
        Assert.Equal(next, text.Text);
        text.SetText("x");
        text.SetText(next.AsSpan());
        Assert.Equal(next, text.Characters.ToString());
        Assert.Equal(next, text.Text);
        text.Text = first;
        Assert.Equal(first, text.Characters.ToString());
        Assert.Equal(first, text.Text);
    }
}
