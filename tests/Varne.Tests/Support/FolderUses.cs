/*
 * Builds a folder dependency map from C# source text with a small hand-written scanner instead of
 * a compiler. The constructor blanks comments and literals through codeOnly, then makes two passes
 * over the result: topLevelTypes fills typeHome, and identifiers looks each word up there to fill
 * edges. Matching is by bare name, so any word equal to a known type name counts as a use,
 * whatever it means at that spot. File order decides ties, which is why read returns its list
 * sorted.
 */
using System.Text;

namespace Varne.Tests;

/// <summary>
/// Which folders of the game layer use types declared in which other folders. A type's home is the folder of
/// the file named after it (partial types spread over folders keep one home), else of its first declaration.
/// Only top-level types count; an identifier right after a dot is a member, not a type.
/// </summary>
public sealed class FolderUses
{
    public sealed record SourceFile(string folder, string path, string text);

    /// <summary>The uses of one folder's types by another: each type with the first file that uses it.</summary>
    public sealed record Edge(string from, string to, SortedDictionary<string, string> types);

    /// <summary>
    /// Type name to home folder, complete before the first edge is added. Lookups are ordinal, so
    /// case matters.
    /// </summary>
    public readonly Dictionary<string, string> typeHome = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by the text from key(), such as "Ui -&gt; Engine"; ordinal sorting keeps enumeration
    /// the same on every run and culture.
    /// </summary>
    public readonly SortedDictionary<string, Edge> edges = new(StringComparer.Ordinal);

    public static string key(string from, string to) => from + " -> " + to;

    public FolderUses(IReadOnlyList<SourceFile> files)
    {
        var code = new List<(SourceFile file, string text)>(files.Count);
        foreach (var file in files) code.Add((file, codeOnly(file.text)));

        // This pass must finish over all files before uses are looked up, since a file may use a
        // type declared in a later one.
        foreach (var (file, text) in code)
        foreach (string type in topLevelTypes(text))
        {
            // The first declaration claims the type, and a file named after it overrides that
            // claim. For type Foo, "Foo.Part.cs" gives "Foo.Part" and does not match, while
            // "Foo.cs" does.
            if (!typeHome.ContainsKey(type) || Path.GetFileNameWithoutExtension(file.path) == type)
                typeHome[type] = file.folder;
        }

        foreach (var (file, text) in code)
        foreach (string word in identifiers(text))
        {
            // Unknown words and uses inside the home folder make no edge.
            if (!typeHome.TryGetValue(word, out string? home) || home == file.folder) continue;
            string edgeKey = key(file.folder, home);
            if (!edges.TryGetValue(edgeKey, out var edge))
                edges.Add(edgeKey, edge = new Edge(file.folder, home, new SortedDictionary<string, string>(StringComparer.Ordinal)));
            // TryAdd keeps the path already stored, so the first file in list order stays as the
            // example.
            edge.types.TryAdd(word, file.path);
        }
    }

    /// <summary>The game layer's sources under <paramref name="root"/>, each under its first folder.</summary>
    public static List<SourceFile> read(string root)
    {
        var files = new List<SourceFile>();
        foreach (string path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            // One separator on every platform, so the prefix tests, the folder split and the sort
            // agree.
            string relative = Path.GetRelativePath(root, path).Replace('\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal)) continue;
            // "Ui/Popup/A.cs" gets folder "Ui"; a file directly under the root gets ".".
            int slash = relative.IndexOf('/');
            string folder = slash < 0 ? "." : relative[..slash];
            files.Add(new SourceFile(folder, relative, File.ReadAllText(path)));
        }
        // Directory enumeration promises no order, and both the home and the example file depend
        // on it.
        files.Sort((a, b) => string.CompareOrdinal(a.path, b.path));
        return files;
    }

    static readonly HashSet<string> DeclarationWords = new(StringComparer.Ordinal)
        { "class", "struct", "interface", "enum", "record", "delegate" };

    /// <summary>
    /// Words never taken as a declared name, though they still become the previous word. In "where
    /// T : struct where U : new()" the second "where" follows "struct" and would otherwise be
    /// reported as a type.
    /// </summary>
    static readonly HashSet<string> Keywords = new(StringComparer.Ordinal)
        { "where", "new", "class", "struct", "unmanaged", "notnull", "default", "void", "public", "internal", "sealed", "static", "partial", "abstract", "readonly", "ref" };

    /// <summary>Names declared at brace depth 0 (the game uses file-scoped namespaces).</summary>
    static IEnumerable<string> topLevelTypes(string text)
    {
        // Expects text from codeOnly: a brace left in a string or comment would shift the depth
        // and hide or invent types.
        int depth = 0;
        string? previous = null;
        bool delegateSeen = false;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '{') { depth++; i++; previous = null; continue; }
            if (c == '}') { depth--; i++; previous = null; continue; }
            if (!isIdentStart(c))
            {
                if (c is ';' or '(') delegateSeen = false;
                // Punctuation breaks the link between neighbouring words; white space does not, so
                // a name may stand on the line after its keyword.
                if (!char.IsWhiteSpace(c)) previous = null;
                i++;
                continue;
            }
            int start = i;
            while (i < text.Length && isIdentPart(text[i])) i++;
            string word = text[start..i];
            if (depth == 0 && !Keywords.Contains(word))
            {
                // A delegate's name follows its return type, so it is recognised by the
                // parenthesis after it. In "delegate void Ping(int n)", "void" is skipped as a
                // keyword and "Ping" is yielded.
                if (delegateSeen && previous != null && !DeclarationWords.Contains(word) && peekNonSpace(text, i) == '(')
                {
                    yield return word;
                    delegateSeen = false;
                }
                else if (previous is "class" or "struct" or "interface" or "enum" || previous == "record" && word is not ("class" or "struct"))
                {
                    // For "record struct Foo", "struct" is only remembered as the previous word,
                    // and Foo is then yielded because it follows "struct".
                    yield return word;
                }
                if (word == "delegate") delegateSeen = true;
            }
            previous = word;
        }
    }

    static char peekNonSpace(string text, int i)
    {
        while (i < text.Length && char.IsWhiteSpace(text[i])) i++;
        return i < text.Length ? text[i] : '\0';
    }

    static IEnumerable<string> identifiers(string text)
    {
        int i = 0;
        while (i < text.Length)
        {
            if (!isIdentStart(text[i])) { i++; continue; }
            int start = i;
            while (i < text.Length && isIdentPart(text[i])) i++;
            int before = start - 1;
            while (before >= 0 && char.IsWhiteSpace(text[before])) before--;
            // Looks back over white space, so a call chain broken across lines still counts as
            // member access. Two dots are a range: in "a..b", b is kept.
            bool member = before >= 0 && text[before] == '.' && (before == 0 || text[before - 1] != '.');
            if (!member) yield return text[start..i];
        }
    }

    static bool isIdentStart(char c) => char.IsLetter(c) || c == '_' || c == '@';
    static bool isIdentPart(char c) => char.IsLetterOrDigit(c) || c == '_';

    /// <summary>The text with comments, string and char literals blanked; interpolation holes are kept as code.</summary>
    public static string codeOnly(string text)
    {
        var output = new StringBuilder(text.Length);
        int i = 0;
        scan(text, ref i, output, stopAtBrace: false);
        return output.ToString();
    }

    // Reads code until the end, or (inside an interpolation hole) until its closing brace.
    static void scan(string text, ref int i, StringBuilder output, bool stopAtBrace)
    {
        int depth = 0;
        while (i < text.Length)
        {
            char c = text[i];
            char next = i + 1 < text.Length ? text[i + 1] : '\0';
            if (c == '/' && next == '/')
            {
                while (i < text.Length && text[i] != '\n') i++;
                continue;
            }
            if (c == '/' && next == '*')
            {
                int end = text.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = end < 0 ? text.Length : end + 2;
                // The space keeps the words on either side of the comment from joining into one
                // identifier.
                output.Append(' ');
                continue;
            }
            if (c == '\'')
            {
                i++;
                while (i < text.Length && text[i] != '\'') i += text[i] == '\\' ? 2 : 1;
                i++;
                output.Append(" ");
                continue;
            }
            if (c == '"' || (c is '$' or '@') && (next == '"' || next is '$' or '@' && i + 2 < text.Length && text[i + 2] == '"'))
            {
                readString(text, ref i, output);
                output.Append(' ');
                continue;
            }
            if (stopAtBrace)
            {
                if (c == '{') depth++;
                else if (c == '}')
                {
                    // This brace closes the hole and is not copied; readString dropped the opening
                    // one, so the output stays balanced. Braces within the hole, as in "new[] { 1
                    // }", are counted by depth and copied.
                    if (depth == 0) { i++; return; }
                    depth--;
                }
            }
            output.Append(c);
            i++;
        }
    }

    static void readString(string text, ref int i, StringBuilder output)
    {
        bool interpolated = false, verbatim = false;
        while (text[i] is '$' or '@')
        {
            if (text[i] == '$') interpolated = true; else verbatim = true;
            i++;
        }
        int quotes = 0;
        while (i + quotes < text.Length && text[i + quotes] == '"') quotes++;
        bool raw = quotes >= 3;
        // Fewer than three quotes open an ordinary string. For an empty string the run is two, so
        // only one is consumed and the loop meets the other as the end.
        if (!raw) quotes = 1;
        i += quotes;
        while (i < text.Length)
        {
            char c = text[i];
            if (raw)
            {
                // A raw string ends at a run as long as its opener, so shorter runs inside it are
                // content.
                if (string.CompareOrdinal(text, i, new string('"', quotes), 0, quotes) == 0) { i += quotes; return; }
            }
            else if (c == '"')
            {
                // A doubled quote in a verbatim string is an escaped quote, not the end.
                if (verbatim && i + 1 < text.Length && text[i + 1] == '"') { i += 2; continue; }
                i++;
                return;
            }
            else if (c == '\\' && !verbatim) { i += 2; continue; }
            if (interpolated && c == '{')
            {
                // A doubled brace in a non-raw interpolated string is literal text and opens no
                // hole.
                if (!raw && i + 1 < text.Length && text[i + 1] == '{') { i += 2; continue; }
                i++;
                output.Append(' ');
                scan(text, ref i, output, stopAtBrace: true);
                output.Append(' ');
                continue;
            }
            i++;
        }
    }
}
