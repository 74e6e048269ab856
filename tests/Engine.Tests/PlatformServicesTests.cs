using MechShift.Engine.Hosting;
using MechShift.Desktop;

namespace EngineTests;

/// <summary>Which addresses the desktop hands to the system's opener.</summary>
public sealed class PlatformServicesTests
{
    [Theory]
    [InlineData("https://example.com/page?a=1", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("example.com", false)]
    [InlineData("--help https://example.com", false)]
    [InlineData("", false)]
    public void OnlyWebAddressesCount(string url, bool web) => Assert.Equal(web, UrlPolicy.IsWebAddress(url));

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("; rm -rf ~")]
    [InlineData("-a evil")]
    public void DesktopRefusesToOpenOtherAddresses(string url) => Assert.Equal(UrlPolicy.NotAWebAddress, new RaylibPlatform().OpenUrl(url));

    [Fact]
    public void WithoutAnOpenerTheDesktopSaysSoInsteadOfRefusingTheAddress()
    {
        var problem = new RaylibPlatform("mechshift-no-such-opener").OpenUrl("https://example.com/page");
        Assert.Contains("no program to open web addresses was found", problem);
        Assert.Contains("mechshift-no-such-opener", problem);
    }
}
