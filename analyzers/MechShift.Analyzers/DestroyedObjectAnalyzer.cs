using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace MechShift.Analyzers;

/// <summary>
/// Flags null tests that cannot see a destroyed engine object: <c>?.</c>, <c>??</c>, <c>??=</c>, <c>is null</c>,
/// <c>is not null</c> and <c>is { }</c> on an engine object. A destroyed object is still a reference, so these
/// pass it on as if it were alive; <c>== null</c>, <c>!= null</c> and <c>.Alive()</c> ask the engine instead. A value
/// straight from a <c>GetComponent*</c> look-up is exempt: the look-ups never return a destroyed component.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DestroyedObjectAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "MS0001";
    private const string EngineObject = "MechShift.Engine.Core.Object";
    private const string AliveHelper = "Alive";
    private const string LookUpPrefix = "GetComponent";
    private static readonly string[] LookUpOwners = { "MechShift.Engine.Core.GameObject", "MechShift.Engine.Core.Component" };

    /// <summary>
    /// Report fills {0} with the test as written, such as "?.", and {1} with the source text of the
    /// tested expression.
    /// </summary>
    private static readonly DiagnosticDescriptor Rule = new(
        Id,
        "Null test that misses a destroyed engine object",
        "'{0}' on the engine object '{1}' does not see that it was destroyed; use == null, != null or .Alive()",
        "Reliability",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    /// <summary>
    /// Roslyn accepts only diagnostics listed here, so a second rule must be added to this array as
    /// well as reported.
    /// </summary>
    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            // Symbols belong to one compilation, which is why the lookup sits in the start action
            // and not in a static field.
            var engineObject = start.Compilation.GetTypeByMetadataName(EngineObject);
            // A project that does not reference the engine registers no callbacks and pays nothing
            // per node.
            if (engineObject is null) return;
            start.RegisterSyntaxNodeAction(c => CheckConditionalAccess(c, engineObject), SyntaxKind.ConditionalAccessExpression);
            start.RegisterSyntaxNodeAction(c => CheckCoalesce(c, engineObject), SyntaxKind.CoalesceExpression);
            start.RegisterSyntaxNodeAction(c => CheckCoalesceAssignment(c, engineObject), SyntaxKind.CoalesceAssignmentExpression);
            start.RegisterSyntaxNodeAction(c => CheckPattern(c, engineObject), SyntaxKind.IsPatternExpression);
        });
    }

    private static void CheckConditionalAccess(SyntaxNodeAnalysisContext c, INamedTypeSymbol engineObject)
    {
        var node = (ConditionalAccessExpressionSyntax)c.Node;
        // For a?.b?.c the inner part is a conditional access of its own, so each link of the chain
        // is checked separately.
        Report(c, engineObject, node.Expression, node.OperatorToken.GetLocation(), "?.");
    }

    private static void CheckCoalesce(SyntaxNodeAnalysisContext c, INamedTypeSymbol engineObject)
    {
        var node = (BinaryExpressionSyntax)c.Node;
        Report(c, engineObject, node.Left, node.OperatorToken.GetLocation(), "??");
    }

    private static void CheckCoalesceAssignment(SyntaxNodeAnalysisContext c, INamedTypeSymbol engineObject)
    {
        var node = (AssignmentExpressionSyntax)c.Node;
        // Only the left side is the null test; the assigned value on the right is not looked at.
        Report(c, engineObject, node.Left, node.OperatorToken.GetLocation(), "??=");
    }

    private static void CheckPattern(SyntaxNodeAnalysisContext c, INamedTypeSymbol engineObject)
    {
        var node = (IsPatternExpressionSyntax)c.Node;
        // Patterns that also test a type or a value are left alone: "is not null" unwraps to the
        // null constant and passes, while "is Door d" falls to the default case and goes
        // unreported.
        if (!TestsOnlyForNull(node.Pattern)) return;
        Report(c, engineObject, node.Expression, node.IsKeyword.GetLocation(), "is " + node.Pattern);
    }

    /// <summary>True for <c>null</c>, <c>not null</c> and an empty property pattern <c>{ }</c> (with or without a name).</summary>
    private static bool TestsOnlyForNull(PatternSyntax pattern) => pattern switch
    {
        ConstantPatternSyntax constant => constant.Expression.IsKind(SyntaxKind.NullLiteralExpression),
        UnaryPatternSyntax unary => unary.OperatorToken.IsKind(SyntaxKind.NotKeyword) && TestsOnlyForNull(unary.Pattern),
        RecursivePatternSyntax recursive => recursive.Type is null && recursive.PositionalPatternClause is null
            && recursive.PropertyPatternClause is { Subpatterns.Count: 0 },
        _ => false,
    };

    private static void Report(SyntaxNodeAnalysisContext c, INamedTypeSymbol engineObject, ExpressionSyntax tested, Location at, string test)
    {
        if (IsAliveCall(tested) || IsFreshLookUp(c.SemanticModel, tested, c.CancellationToken)) return;
        var type = c.SemanticModel.GetTypeInfo(tested, c.CancellationToken).Type;
        if (!IsEngineObject(type, engineObject)) return;
        c.ReportDiagnostic(Diagnostic.Create(Rule, at, test, tested.ToString()));
    }

    /// <summary>True when the tested value comes out of <c>.Alive()</c>, also at the end of a <c>?.</c> chain.</summary>
    private static bool IsAliveCall(ExpressionSyntax e) => e switch
    {
        ConditionalAccessExpressionSyntax chain => IsAliveCall(chain.WhenNotNull),
        ParenthesizedExpressionSyntax inner => IsAliveCall(inner.Expression),
        InvocationExpressionSyntax call => call.Expression switch
        {
            MemberAccessExpressionSyntax member => member.Name.Identifier.ValueText == AliveHelper,
            MemberBindingExpressionSyntax binding => binding.Name.Identifier.ValueText == AliveHelper,
            IdentifierNameSyntax name => name.Identifier.ValueText == AliveHelper,
            _ => false,
        },
        _ => false,
    };

    /// <summary>True when the tested value is the result of an engine <c>GetComponent*</c> call, also inside parentheses or at the end of a <c>?.</c> chain.</summary>
    private static bool IsFreshLookUp(SemanticModel model, ExpressionSyntax e, System.Threading.CancellationToken cancel)
    {
        while (e is ParenthesizedExpressionSyntax or ConditionalAccessExpressionSyntax)
            e = e is ParenthesizedExpressionSyntax inner ? inner.Expression : ((ConditionalAccessExpressionSyntax)e).WhenNotNull;
        if (e is not InvocationExpressionSyntax call) return false;
        if (model.GetSymbolInfo(call, cancel).Symbol is not IMethodSymbol method || !method.Name.StartsWith(LookUpPrefix, System.StringComparison.Ordinal)) return false;
        var owner = method.ContainingType?.ToDisplayString();
        return owner is not null && System.Array.IndexOf(LookUpOwners, owner) >= 0;
    }

    /// <summary>
    /// Walks up the base classes, so a subclass at any depth matches. A null type, from an
    /// expression without one, skips the loop and gives false, and so does an interface, which has
    /// no base type.
    /// </summary>
    private static bool IsEngineObject(ITypeSymbol? type, INamedTypeSymbol engineObject)
    {
        if (type is ITypeParameterSymbol parameter)
        {
            // A type parameter is judged by its constraints, recursively: with T : U and U : Door,
            // T counts if Door derives from the engine object. An unconstrained T does not.
            foreach (var constraint in parameter.ConstraintTypes)
                if (IsEngineObject(constraint, engineObject)) return true;
            return false;
        }
        for (var t = type; t is not null; t = t.BaseType)
            if (SymbolEqualityComparer.Default.Equals(t, engineObject)) return true;
        return false;
    }
}
