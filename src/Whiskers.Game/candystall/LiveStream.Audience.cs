using System.Globalization;
using Do;
using System.Numerics;
using Whiskers.Platform.Tweening;

namespace Tanghulu;

/// <summary>The stream's audience: the viewer count and the comments scrolling up.</summary>
public sealed partial class LiveStream
{
    public const int ViewMax = 500;

    private void ChangeView()
    {
        int change = Engine.Random.Range(3, 20);
        if (!_viewMax)
        {
            _view += change;
            if (_view >= ViewMax) _viewMax = true;
        }
        else
        {
            _view = Engine.Random.Range(0, 2) == 0 ? _view + change : Math.Max(0, _view - change);
        }
        ShowView();
    }

    private void ShowView()
    {
        // Below a thousand the count is its digits, whose texts are made once: the count changes several times a second.
        if (_view < 1000)
        {
            Texts.Show(viewText, _view);
            return;
        }
        var (number, key) = ShortenView(_view, Texts.Get("common.decimalPoint"));
        if (key == null) Texts.Show(viewText, number);
        else Texts.Show(viewText, key, TextArg.Plain(number));
    }

    /// <summary>A viewer count as the stream shows it in English: 347, 1.23 K, 4.5 M, 1 B.</summary>
    public static string FormatView(long count)
    {
        var english = TextTables.Default.English;
        var (number, key) = ShortenView(count, Texts.Lookup(english, "common.decimalPoint"));
        return key == null ? number : string.Format(CultureInfo.InvariantCulture, Texts.Lookup(english, key), number);
    }

    // The count's digits, shortened from a thousand, and the text that adds the unit (none below a thousand).
    private static (string Number, string? Key) ShortenView(long count, string decimalPoint)
    {
        int digits = count.ToString(CultureInfo.InvariantCulture).Length;
        if (digits <= 3) return (count.ToString(CultureInfo.InvariantCulture), null);
        var (divisor, key) = digits <= 6 ? (10d, "stall.viewsThousand") : digits <= 9 ? (10000d, "stall.viewsMillion") : (10000000d, "stall.viewsBillion");
        double shortened = Math.Round(count / divisor, MidpointRounding.ToEven) / 100d;
        return (shortened.ToString("0.##", CultureInfo.InvariantCulture).Replace(".", decimalPoint, StringComparison.Ordinal), key);
    }

    private void PostComment()
    {
        var texts = _dictionary[_state];
        var random = Engine.Random;
        int index;
        if (_comment >= 0 && _comment < texts.Count)
        {
            // Skip the text used last: draw among the others.
            index = random.Range(0, texts.Count - 1);
            if (index >= _comment) index += 1;
        }
        else index = random.Range(0, texts.Count);
        _comment = index;
        // The comment that scrolled off last is filled again: its rows copied what they show.
        var comment = _spareComments.Count > 0 ? _spareComments.Pop() : new Comment();
        comment.bg = bgs[random.Range(0, bgs.Count)];
        comment.icon = icons[random.Range(0, icons.Count)];
        comment.message = texts[index];
        _comments.Insert(0, comment);
        if (_comments.Count > length)
        {
            var leaving = commentItems[length];
            leaving.Out(_comments[length]);
            MoveItem(leaving, length);
            _spareComments.Push(_comments[length]);
            _comments.RemoveAt(length);
        }
        commentItems[0].In(comment);
        commentItems[0].Transform.LocalPosition = Vector3.Zero;
        for (int i = 1; i < _comments.Count; i++)
        {
            commentItems[i].Show(_comments[i]);
            MoveItem(commentItems[i], i);
        }
    }

    private void MoveItem(CommentItem row, int i)
    {
        row.Transform.LocalPosition = new Vector3(0f, range * (i - 1), 0f);
        row.Transform.LocalMoveTo(new Vector3(0f, range * i, 0f), 0.5f);
    }
}
