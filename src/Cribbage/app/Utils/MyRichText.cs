namespace Cribbage.App.Utils;

/// <summary>
/// Splits a rich text into its characters, each with a group number: characters before the first tag
/// get -1, every character after a tag's end gets group 0, and the tag's own characters are put back at
/// the end with -1.
/// </summary>
public sealed class MyRichText
{
    private readonly Queue<char> que = new();

    public MyRichText(string val)
    {
        str = val ?? string.Empty;
        Split();
    }

    public string str { get; }

    public List<char> strBuf { get; } = new();

    public List<int> idxBuf { get; } = new();

    /// <summary>The groups found; the splitter never fills it, so every group number is 0.</summary>
    public List<string> groupBuf { get; } = new();

    /// <summary>Always the empty text: the splitter keeps no reading position.</summary>
    public string GetNext() => string.Empty;

    private void Split()
    {
        var i = 0;
        while (i < str.Length)
        {
            if (str[i] != '<')
            {
                Add(str[i++], -1);
                continue;
            }

            var close = str.IndexOf('>', i);
            var end = close < 0 ? str.Length : close + 1;
            foreach (var c in str.AsSpan(i, end - i))
            {
                que.Enqueue(c);
            }

            for (i = end; i < str.Length; i++)
            {
                Add(str[i], groupBuf.Count);
            }
        }

        while (que.Count > 0)
        {
            Add(que.Dequeue(), -1);
        }
    }

    private void Add(char c, int group)
    {
        strBuf.Add(c);
        idxBuf.Add(group);
    }
}
