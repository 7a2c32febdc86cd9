/*
 * Checks that a DeviceFacts put into a log line shows its values but not its UniqueId, which is
 * given a distinctive text here so that its absence can be tested.
 */
using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Tests.Hosting;

public class DeviceFactsTests
{
    [Fact]
    public void Their_text_as_the_log_writes_it_holds_every_fact_but_the_install_id()
    {
        var facts = DeviceFacts.Headless with
        {
            UniqueId = "9f3c2a71e4b80d56",
            GraphicsDevice = "llvmpipe",
            Dpi = 109.5f,
        };
        string text = $"Device: {facts}";
        Assert.DoesNotContain("9f3c2a71e4b80d56", text);
        Assert.Contains("GraphicsDevice = llvmpipe", text);
        Assert.Contains("Dpi = 109.5", text);
        Assert.Contains("Language = en-GB", text);
    }
}
