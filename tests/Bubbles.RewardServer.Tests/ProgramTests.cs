namespace Bubbles.RewardServer.Tests;

public sealed class ProgramTests
{
    [Theory]
    [InlineData(0, "--help")]
    [InlineData(2, "--bogus")]
    [InlineData(2, "--port", "not-a-port")]
    [InlineData(2, "--port", "70000")]
    public async Task TheCommandLineIsChecked(int exitCode, params string[] args) =>
        Assert.Equal(exitCode, await Program.Main(args));
}
