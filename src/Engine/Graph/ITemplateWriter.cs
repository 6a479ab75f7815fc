namespace Greenvine.Engine;

/// <summary>A parameter of a template method that has work left when the method returns, such as laying out.</summary>
public interface ITemplateWriter
{
    void Finish();
}
