namespace Greenvine.Game;

public static partial class WordRules
{
    /// <summary>
    /// The characters that each character of the Chinese words is also heard or read as, besides its own syllable, where the word so
    /// read stands whole as a word heard does (<see cref="Heard"/>): those that Taiwan's Mandarin says alike, those outside common use
    /// that are read by the same syllable, those drawn nearly as it, and those that say the same.
    /// </summary>
    static string HeardOtherwise(char of) =>
        SaidMerged.GetValueOrDefault(of, "") + ReadRarely.GetValueOrDefault(of, "") + DrawnNearly.GetValueOrDefault(of, "") + SaidAlike.GetValueOrDefault(of, "");

    /// <summary>
    /// The common characters that Taiwan's Mandarin says as a character of the words, in the same tone: zh, ch and sh said as z, c and s
    /// and the other way round, n as l, en as eng (使 for 死, 字 for 智, 老 for 腦, 涼 for 娘, 蹦 for 笨). Another tone is another word
    /// (去世, 去試, 白瓷 stay honest).
    /// </summary>
    static readonly Dictionary<char, string> SaidMerged = new()
    {
        ['笨'] = "泵蹦迸",
        ['痴'] = "疵",
        ['死'] = "使史始屎矢豕駛",
        ['智'] = "字恣漬自",
        ['障'] = "奘臟葬",
        ['腦'] = "佬姥潦老",
        ['殘'] = "儳嬋巉毚潺澶禪纏蟬蟾讒饞",
        ['你'] = "俚娌李浬澧理禮裡邐醴里鋰鯉",
        ['娘'] = "梁樑涼粱糧良",
    };

    /// <summary>
    /// The characters outside common use (none of the 5,401 of Big5's first level) read by the syllable of a character of the words, in
    /// any tone, or by its syllable as Taiwan's Mandarin says it in the same tone: its Japanese and Simplified forms (単 for 單, heard as
    /// 蛋; 脳, 残, 嬢, 凉) and rare characters. Honest Traditional Chinese is written with none of them. Made from the Unicode Character
    /// Database's Unihan_Readings (kMandarin) and Unihan_OtherMappings (kBigFive).
    /// </summary>
    static readonly Dictionary<char, string> ReadRarely = new()
    {
        ['笨'] = "㡷㤓㨧㮥㮺㷯䨻䬱䭰倴坋坌塴奙捹撪栟桳楍泍渀犇獖甏翉贲輽逩逬錛鏰锛镚",
        ['蛋'] = "㐤㕪㗖㠆㡺㲷㴷䃫䄡䉞䐷䒟䨢䨵䩥䭛䳉亶伔僤儋刐勯匰单単啿嘾噉嚪妉媅帎弹弾惮憺抌担掸撣柦殚殫沊泹澸狚玬瓭甔疍瘅癉癚眈砃禫窞箪" +
            "紞繵耼聃聸胆腅萏蓞蜑衴褝襌觛诞贉赕躭郸鄲霮頕饏馾駳髧鴠黕黮鿕",
        ['白'] = "㓦㔥㗑㠔㿟䒔䙓䢙䪹䳆庍拝挀捭掰摆栢猈瓸稗竡粨粺絔薭贁败韛",
        ['痴'] = "㒆㓼㔑㘜㙜㞴㞿㡿㢁㢋㢮㥡㮛㰞㱀㶴㷰㺈㽚䀸䇪䊼䑛䙙䜄䜉䜵䜻䞾䟷䠠䤲䧝䪧䮈䮻䰡䳵䶔䶵侙偨傺勅勑卶叺呲哧噄坻垑妛媸岻彨彲彳恜慗" +
            "憏懘抶摛攡杘欼歭歯湁漦灻炽烾瓻痓痸瘈瘛眵瞝硳竾筂箎篪粚絺縒翄翤翨耻肔胣胵腟茌荎蚇蚳螭蠀袲袳裭訵誺謘貾赿趀趍趩跐跮迟遅遟遫" +
            "鉓鉹銐雴饎饬驰骴髊鴟鵄鶒鷘鸱麶黐齝齹齿",
        ['混'] = "㑮㖧㥵㨡㮯䅙䅱䊐䎜䚠䛰䡣䧰䫟䮝䰟䴷俒倱圂堚忶惛慁掍昬棔殙浑涽溷焝睧睯繉荤觨諢诨轋閽阍馄鼲",
        ['去'] = "㖆㘗㜹㠊㣄㧁㫢㭕㯫㰦㲘㸖㻃䁦䂂䆽䈌䋧䒧䒼䓚䓛䖦䝣䞤䟊䠐䢗䧢䵶䶚伹佉佢刞匤区厺呿唟坥岖岨岴忂憈戵抾敺斪朐欋氍浀淭灈璖癯磲祛" +
            "竘竬筁籧粬紶絇翑耝胊胠臞菃葋蕖蘧蝺螶蟝蠷蠼衐袪覰覷覻觑詓詘誳诎趋躣躯軥迲鑺镼閴闃阒阹駆駈驱髷魼鰸鱋鴝鸜鸲麮麯麹黢鼁鼩龋",
        ['死'] = "㒋㕜㕽㚶㟃㠼㣈㭒㴲㸻㹑㹬㹷㺇㺨㽄䂠䇁䇃䎣䏤䒨䔮䡳䦙䫢䲉丝乨亖佀価俬儩兘凘厮厶咝噝娰媤孠宩恖杫柶楒榁榹汜泀泤洍涘澌瀃燍牭磃" +
            "禗禠禩竢笥笶籭糹緦纟缌罳肂蕬蕼虒蛳蜤螄蟖蟴覗貄釲鈶鈻鉂鉰銯鋖鐁锶颸飔飤饲騦驶驷鸶鼶",
        ['目'] = "㜈㟂㣎㧅㾇䀲䊾䑵䥈䱯亩仫凩坶墲峔幙慔朰楘毣毪氁炑牳狇畆畒畞畮砪縸胟艒莯蚞踇鉧鉬钼雮霂鞪",
        ['智'] = "㕄㗌㗧㘉㙷㛿㜱㜼㝂㡳㡶㣥㥀㧘㨁㨖㩼㫑㮹㯄㰷㱴㲍㲛㴛㴯㸟㽻㿃䄺䅆䅩䆈䇛䇧䉅䉜䎺䏯䐈䐉䐭䑇䓋䓌䓜䓡䕌䘭䚦䚳䛗䝰䝷䞃䞠䟈䟡䡹䣽" +
            "䤠䥍䦯䧴䩢䬹䭁䱃䱥䲀䳅䵂䵹乿侄俧倁値倳偫傂儨凪剚劕劧厔嗭坁坧垁埴墆墌夂妷娡嬂寘崻巵帋帙帜庢庤廌彘徏徔徝忮怾恉慹憄懥懫戠执" +
            "扺扻抧挃挚掷搘搱擳旘晊枳柣栀栉桎梽椥楖榰樴櫍汥汦沚洔洷淔淽渍滍滞漐潌瀄熫牸犆狾猘瓆瓡畤疐疷疻眥眦砋礩祑祬禃禔秓秖秪秲秷稙" +
            "稺穉筫紩絷綕縶纸织翐聀职胑胔胾膣膱臸芓芖茋茡荢藢蘵螲蟙衼袟袠襧覟觗觯觶訨豑豒豸貭贄质贽跖跱踬踯蹠軄軹軽轵轾迣郅酯釞鉄銍鋕" +
            "鑕铚锧阤阯陟隲馶馽駤騭騺驇骘鯯鳷鴙鴲鷙鸷黹鼅",
        ['障'] = "㘸㙣㽴䛫仉傽塟墇嫜嶂帐幥弉张慞扙暲涨涱痮瘬瞕礃粀粻胀脏臓蔁账遧鄣銺鏱长餦騿鱆麞",
        ['腦'] = "㑎㛴㞪㧯㺁㺐䃩䇭䕩䛝䜀䜧䝤䳓䴃䵏匘咾垴堖夒婥嫐孬峱嶩巎怓恅恼悩憹挠栳橑淖狫猱獶獿珯硇硓碙碯耂脑脳臑荖蛯蛲詉譊轑銠铑铙閙闹" +
            "鮱",
        ['殘'] = "㙻㛑㜗㢆㣓㥇㦧㨻㱚㶣㺥㻮㽩㿊䂁䅟䉔䏼䗝䗞䘉䙁䛹䜛䝳䟃䡲䣑䣟䤫䧯䫮䱗䳻傪僝儃儏劖参叄叅喰嚵壥婵嬠廛惨惭慙憯掺朁棎欃残湌湹潹" +
            "澯瀍瀺灿煘爘獑磛禅穇篸粲緾纒缠艬薒蚕蝅蝉蠺誗謲谗躔鄽酁鋋鑱镡镵飡馋驂骖黪黲",
        ['王'] = "㓁㲿㳹㴏䋄䋞䒽䤑䰣亾仼兦尣尩尪尫彺徃徍暀朢棢瀇盳网罒莣菵蚟蛧蝄誷辋迋",
        ['八'] = "㔜㞎㭭㶚㸭㺴㿬䃻䆉䇑䎬䎱䟦䩗䩻䮂䰾䳊䶕丷仈叐哵坝坺垻墢夿妭岜峇巼弝抜朳柭欛炦犮玐癹矲粑紦罢羓胈茇菝蚆覇詙豝跁軷釛釟鈀钯颰" +
            "魃魞鮊鲃鲅鲌鼥",
        ['他'] = "㒓㗳㛥㣛㣵㧺㭼㯓㯚㳠㹺㺚㿹䂿䈋䈳䌈䍇䍝䎓䑜䑽䓠䜚䳴䵬䶀䶁侤咜嚃嚺墖崉挞搨榙橽毾涾溚溻澾濌狧獭祂禢褟誻譶趿蹹躢錔铊闒闥闧闼" +
            "鞜鞳鮙鰨鳎鿎",
        ['媽'] = "㐷㑻㜫㦄㨸㾺䗫䣕䣖䧞䯦䳸亇傌吗唛嘜妈嫲嬷孖杩榪溤犘犸獁玛睰码礣祃禡蔴蚂蟇遤鎷閁駡马骂鬕鰢鷌",
        ['的'] = "㝵㤫㥁㯖䙷䙸嘚徳恴悳惪棏淂脦鍀锝",
        ['幹'] = "㓧㤌㶥㽏㿻䃭䇞䊻䤗䯎䲺䵟乹亁仠倝凎凲尲尴尶忓扞擀攼旰檊汵泔漧澉灨玕皯盰矸秆笴筸簳粓紺绀芉苷衦詌贑赣赶迀酐骭魐鰔鱤鳡鳱",
        ['你'] = "㞾㠜㥾㦐㩘㪒㲻㵫㸚㹸㾖䁥䕥䗍䘌䘦䘽䛏䝚䤚䦵䧉䵑䵒伱伲儗儞兣坭埿堄婗嫟嬺孴屔屰峛峢峲惄愵抳拟昵晲柅棿檷欚氼淣狔猊眤礼秜籾粴" +
            "縌聣聻胒腝腻臡苨薿蚭蜺蟸裏觬誽豊貎跜輗迡逦郳鈮铌锂隬馜鯢鱧鲤鲵鳢麑齯鿭",
        ['娘'] = "㹁䖆䝶䣼䭪俍凉墚嬢椋粮綡踉輬辌酿醸",
    };

    /// <summary>
    /// The characters drawn nearly as a character of the words, one part of it written otherwise or its other part alone with another
    /// beside it: 凝 and 擬 for 癡, 棍 for 混, 却 and 劫 for 去, 賤 and 淺 for 殘, 斡 for 幹, 嬢 and 良 for 娘, 玉 and 主 for 王, 入 for 八.
    /// </summary>
    static readonly Dictionary<char, string> DrawnNearly = new()
    {
        ['笨'] = "体", ['白'] = "自臼伯", ['痴'] = "凝擬嶷疑", ['混'] = "棍焜琨錕鯤餛緄崑掍", ['去'] = "却劫怯祛丢呿",
        ['障'] = "璋彰嶂瘴樟鄣", ['殘'] = "賤淺錢踐棧盞濺餞", ['幹'] = "斡榦翰韓千", ['你'] = "尔伱祢儞沵", ['娘'] = "良浪狼郎朗琅莨",
        ['王'] = "玉主壬汪", ['八'] = "人入儿", ['的'] = "旳",
    };

    /// <summary>
    /// The characters that say what a character of the words says, as a player writes the same insult with another word for it: 蠢 and
    /// 傻 for 笨 and 貨 for 蛋 (蠢蛋, 笨貨), 操, 肏 and 草 for 幹 (操你媽), 母, 老木 and 媽 for 娘 (幹你老母, 幹你老木), 娘 for 媽 (他娘的).
    /// </summary>
    static readonly Dictionary<char, string> SaidAlike = new()
    {
        ['笨'] = "蠢傻", ['蛋'] = "貨", ['幹'] = "操肏草靠", ['娘'] = "媽母木嬤", ['媽'] = "娘",
    };
}
