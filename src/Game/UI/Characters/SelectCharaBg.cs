namespace App.UI;

/// <summary>One background for a single character, and another for what all of them share.</summary>
public sealed class SelectCharaBg(Node charaBgObject, Node commonBgObject) : SwitchToggle(charaBgObject, commonBgObject)
{
    public void SetCharaCd(string charaCd) => Index = charaCd == CharaMst.CommonCharaCd ? 1 : 0;
}
