/*
 * Compiles small snippets in memory with Roslyn, runs DestroyedObjectAnalyzer over them and
 * compares the diagnostic ids it reports. The last test shows the runtime side of the same rule: a
 * destroyed object is still a non-null C# reference, so only a test that asks the engine can tell
 * that it is gone.
 */
using System.Collections.Immutable;
using System.Linq;
using MechShift.Analyzers;
using MechShift.Engine.Core;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace EngineTests;

/// <summary>Null tests that would let a destroyed engine object through are build errors; the engine's own tests are not.</summary>
public sealed class DestroyedObjectAnalyzerTests
{
    /// <summary>
    /// Puts the body inside a method of a class with an engine object that may be null, a plain
    /// string and an object that is never null. Only analyzer findings are returned, not compiler
    /// errors, so a new case must be valid C# to prove anything.
    /// </summary>
    private static string[] Flagged(string body)
    {
        var source = $$"""
            using MechShift.Engine.Core;
            public sealed class Probe
            {
                public GameObject? panel;
                public string? label;
                public GameObject Fallback = new("x");
                public void Run() { {{body}} }
            }
            """;
        // References whatever the test process has loaded. Dynamic assemblies and those without a
        // file are skipped, since a reference here is made from a path. The engine assembly is
        // added by name so that GameObject is certain to resolve.
        var references = System.AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => !a.IsDynamic && a.Location.Length > 0)
            .Select(a => MetadataReference.CreateFromFile(a.Location))
            .Append(MetadataReference.CreateFromFile(typeof(GameObject).Assembly.Location));
        var compilation = CSharpCompilation.Create("Probe", new[] { CSharpSyntaxTree.ParseText(source) }, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        var diagnostics = compilation.WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new DestroyedObjectAnalyzer()))
            .GetAnalyzerDiagnosticsAsync().Result;
        return diagnostics.Select(d => d.Id).ToArray();
    }

    /// <summary>
    /// Each body must give exactly one finding. The last one shows that a component is flagged once
    /// it has been held in a variable.
    /// </summary>
    [Theory]
    [InlineData("panel?.SetActive(true);")]
    [InlineData("var p = panel ?? Fallback;")]
    [InlineData("panel ??= Fallback;")]
    [InlineData("if (panel is not null) panel.SetActive(true);")]
    [InlineData("if (panel is null) return;")]
    [InlineData("if (panel is { } p) p.SetActive(true);")]
    [InlineData("var t = Fallback.GetComponent<Transform>(); t?.SetAsFirstSibling();")]
    public void TestsThatMissADestroyedObjectAreErrors(string body) => Assert.Equal(new[] { DestroyedObjectAnalyzer.Id }, Flagged(body));

    /// <summary>
    /// These pass for different reasons: the != operator, a call to Alive first, a type that is not
    /// an engine object, or a component lookup tested directly on its result.
    /// </summary>
    [Theory]
    [InlineData("if (panel != null) panel.SetActive(true);")]
    [InlineData("panel.Alive()?.SetActive(true);")]
    [InlineData("var p = panel.Alive() ?? Fallback;")]
    [InlineData("if (panel.Alive() is { } p) p.SetActive(true);")]
    [InlineData("var n = label?.Length ?? 0;")]
    [InlineData("Fallback.GetComponent<Transform>()?.SetAsFirstSibling();")]
    [InlineData("var t = Fallback.GetComponentInParent<Transform>() ?? Fallback.transform;")]
    [InlineData("if ((Fallback.transform.GetComponentInChildren<Transform>()) is { } t) t.SetAsFirstSibling();")]
    [InlineData("if (panel.Alive()?.GetComponent<Transform>() is { } t) t.SetAsFirstSibling();")]
    public void TestsThatAskTheEngineOrAreNotOnEngineObjectsPass(string body) => Assert.Empty(Flagged(body));

    [Fact]
    public void AliveIsNullForADestroyedObject()
    {
        GameObject? panel = null;
        using var t = new TestHost(() => panel = new GameObject("Panel"));
        Assert.Same(panel, panel.Alive());
        Object.Destroy(panel);
        // Runs a frame after Destroy before checking, so the destruction has taken effect.
        t.Host.RunFrames(1);
        Assert.Null(panel.Alive());
        // The variable still holds the object; it is Alive that turns it into null.
        Assert.NotNull(panel);
    }
}
