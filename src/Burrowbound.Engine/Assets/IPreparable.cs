namespace Burrowbound.Engine;

/// <summary>An asset with costly work that it would otherwise do on first use, such as parsing art or decoding sound.</summary>
public interface IPreparable
{
    void Prepare();
}
