/*
 * Checks which texts count as web addresses and what the desktop's OpenUrl does with them.
 * UrlPolicy is tested on its own first, then through RaylibPlatform, where a null result means the
 * address was handed on and a string says why it was not. The last two tests name their own opener
 * program, so no real browser is started.
 */
using System;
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

    [Trait("Category", "System")]
    [Fact]
    public void TheOpenerIsGivenTheCheckedAddressNotTheRawText()
    {
        // The stand-in opener is a shell script.
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempDataFolder();
        var opener = System.IO.Path.Combine(folder.Path, "opener");
        var seen = System.IO.Path.Combine(folder.Path, "seen");
        // The script writes to a .part file and renames it, so the polling below can't find "seen"
        // half written.
        System.IO.File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s' \"$1\" > {seen}.part && mv {seen}.part {seen}\n");
        System.IO.File.SetUnixFileMode(opener, System.IO.UnixFileMode.UserRead | System.IO.UnixFileMode.UserWrite | System.IO.UnixFileMode.UserExecute);

        Assert.Null(new RaylibPlatform(opener).OpenUrl("  https://example.com/a b?q=<x>\n"));
        // The opener is a separate process that may finish after OpenUrl returns, hence the wait
        // of up to 10 s.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!System.IO.File.Exists(seen) && waited.Elapsed.TotalSeconds < 10) System.Threading.Thread.Sleep(20);
        // Outer blanks and the newline are gone, the space became %20, and <x> became %3Cx%3E.
        Assert.Equal("https://example.com/a%20b?q=%3Cx%3E", System.IO.File.ReadAllText(seen));
    }

    [Fact]
    public void WithoutAnOpenerTheDesktopSaysSoInsteadOfRefusingTheAddress()
    {
        var problem = new RaylibPlatform("mechshift-no-such-opener").OpenUrl("https://example.com/page");
        Assert.Contains("no program to open web addresses was found", problem);
        Assert.Contains("mechshift-no-such-opener", problem);
    }
}
