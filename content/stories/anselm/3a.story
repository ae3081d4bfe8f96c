=== chapter 3a
@title By the Book
@preview Four hundred rules and twenty-nine minutes. Somewhere in the small print there must be room for a kindness.
@line If it is in the book, we shall find it. You take the odd pages.

=== ticket
[place library night; music tension; sound paper]
[title Chapter Three / By the Book]
I took the book. We ran for the library, where the light was best, and broke it open on the table.
anselm: Rule 12, stopping for fire. Rule 13, flood. Rule 14, cattle. Could we obtain a cow?
me: In twenty-five minutes?
anselm sad: Pim might have one.
lucan: Forgive me. That is the pocket edition. It omits the appendices, on the grounds that nobody had ever loved them.
[cutin book; shake vertical]
The full edition made the table creak. Anselm went at it from the front. I went to the one part I had by heart.
[cutin out]
me: Appendix K, Lost Property. "An article shall be restored to its owner at the earliest opportunity."
anselm: But she has refused it.
me: She isn't the owner. She gave it to him, in writing. "Bring it to the window." He's the one who lost it.
anselm surprised: K, paragraph nine. "For which purpose a train may be detained, on the demand of..."
anselm sad: "...a serving Officer of Lost Property." You absconded with a shelf. Are you still serving?
* Nobody has sacked me yet. [love 4 2]
  anselm smile: They will not find out until Monday. What a beautiful thing the weekend is.
* I've never served harder. [love 4 4]
  anselm blush: No. I have been watching you do it, and I can hardly look at anything else.
He wrote out the demand in his small upright hand, and I signed. It was sixteen minutes to twelve.

=== ticket
[place corridor night; music tension; sound watch]
The Inspector read it standing by the brake. She read it as if it were a menu in a place she did not trust.
inspector: Appendix K has not been invoked for sixty years.
anselm: Then it should be nice and fresh, madam.
inspector: It requires the owner to be present. Your owner is a theory about lanterns.
me: Yes.
inspector: If nobody signs for this glove, the stop is unlawful. He loses his post, and you will have forged a demand.
anselm angry: %NAME%, withdraw it. I will stake my own name, but I did not know it would take yours.
me: Seven years, and I've never once been wrong about an owner.
anselm sad: And if this is the once?
me: Then we'll both need work. I hear you can dance.
He looked at me for three full seconds, which from him was a sonnet. Then he turned to the speaking tube.
anselm gesture: Driver, Hollin Halt, if you please. This is a scheduled stop.
tobiah off: Say that again, I want to remember where I was.
[sound brakes; shake big]
The brakes took hold. All down the train, ninety passengers who had been pretending to sleep sat up.
inspector: The paragraph allows eleven minutes. How curious. They begin now.

=== ticket
@still still0104
[place halt night; weather snow; music mystery]
Hollin Halt was a platform, a hook and a great deal of weather. Nothing moved on it but snow.
anselm gesture: Stationmaster! Lost property for the Stationmaster!
Three minutes. Five. We tried the waiting room and the lamp shed. In the doorway of the train, the Inspector's watch shone.
anselm sad: He has hidden from this train for six years. Why should he come out because I shout?
me: He won't. It isn't you he watches.
* Go and ask her. It should be you. [love 4 2]
  He walked to the ninth window of carriage four, took off his cap, and tapped on the glass.
* Let's ask her together. [love 2 4]
  We waded to the ninth window of carriage four. He was too cold to knock, so I did, and he spoke.
anselm: Madam, I once failed to look at this platform. I have regretted it ever since. I beg you not to do the same.
[music stop]
Eight minutes. Nine.
[sound paper; music tender]
The blind went up. She had her hat on.
[post bloom; sound chime]
High in the dead signal box, a lantern was lit. Then another. Then four more, all in a row, polished like new.
[still still0104]
A door banged. Someone was coming down the steps far too fast for his knees. Anselm had hold of my hand, and did not know it.

=== ticket
[place halt night; weather snow; music tender]
stationmaster surprised: Is it... she's put the blind up. Has she put it up on purpose?
me: One glove, lady's, grey. Can you identify it, sir?
stationmaster sad: There's a ring in the third finger. I sewed it in so I shouldn't drop it. That's what made me late.
me: Sign here, please.
He signed with twenty seconds to spare. Then he carried it eleven steps, and held it up to the window.
[show stationmaster ottoline]
stationmaster: You dropped this, Mrs Ottoline.
ottoline smile: So I did, Barnaby. You've taken your time.
[clear; sound watch]
Midnight. Pim was still getting her trunk down. Anselm stood with the whistle in his hand.
inspector: Your eleven minutes are up, Conductor.
anselm: Yes, madam. I am looking at the platform.
He looked until the trunk was down, and the ring was on, and the old man had stopped crying enough to salute.
stationmaster smile: Don't you fret about that night, lad. You left on time. I'd have done the same, and been proud of it.
anselm sad>smile: Thank you, sir. | I should still like to apologise for the bend.
inspector: My watch appears to have stopped. It is the cold. I make it midnight exactly.
[sound whistle]
He blew the whistle. It was the first time I'd heard him put a tune in it.

=== ticket
@still still0106
[place terminus dawn; music dawn]
We came down to the sea on the third morning, on the dot. Tobiah's eyebrows were expected to grow back.
inspector: My report finds one lawful stop, and six earlier attempts to deliver the same article.
inspector: It also finds that this train generates an unusual amount of lost property, and has no officer for it.
inspector smile: The post is vacant. I mention it to the air. Good morning.
[exit inspector left]
The platform emptied. Gulls walked about on it like auditors.
anselm: There remains the matter of your ticket. I must collect it, and it must say something.
anselm sad: There is a train to Carrow at 9.15. It is a good train. I have looked for faults in it all night.
* Ask me, and I won't get down. [love 4 4]
  anselm blush: I have no glove to bring. I have only... Stay. Please. That is the whole of the announcement.
* I hear there's a vacancy. [love 4 2]
  anselm blush: The hours are long and the conductor is difficult. But he would be so very glad.
[cutin ticket; sound chime; particle sparkle]
The card grew warm in my fingers. Blue ink rose through it, like a face coming up to a window.
It said: ALL STATIONS.
[cutin out; still still0106]
anselm: That is a season ticket. It has no date of expiry.
me: Will it still need inspecting?
anselm: Hourly.

=== letter
@title Terms of employment
@needs 80
Your duties begin on Monday. You will have a desk in the mail car, a shelf, and a half share in a geranium.
I am required to tell new staff that the Company discourages attachments. I have now told you.
I used to think the rules were there to keep me from being wrong. You went through them like someone who expects to find a kindness, and there it was. I intend to read everything that way from now on.

=== viewpoint 2
@title Nine Minutes Gone
@after 2
@gift gem 20
@line I was perfectly calm. You may read for yourself how calm I was.
[place halt night; weather snow; music sorrow]
Nine minutes gone. I do not need the watch. I can feel them leave, like stairs in the dark.
I have been afraid on this platform six times, and it was always the same fear: that I had done harm.
This is a new one. There is a signature on that paper under mine.
It is a quick, untidy signature, and it was given as if it cost nothing, on the strength of a hook and a catch.
If the blind stays down I shall lose the train. I examine this thought, and am astonished to find it bearable.
I could sell tickets at a pier. I could wind the clocks in a bank. Provided that at six someone came in, shaking off the snow...
Oh.
What a moment to find out. One would think I, of all people, could have picked a better time.
[music tender; post bloom]
There is a light in the signal box. There is a hand in mine. I shall pretend not to know for as long as I can.

=== epilogue a
@title The Scheduled Stop
@preview A year later, the timetable has one more line in it.
@line Hollin Halt, eleven minutes. It is in print.
[place mailcar night; music everyday]
[title Epilogue / The Scheduled Stop]
In my first year aboard I returned two hundred umbrellas, a trombone, and a bishop.
anselm smile: The new timetable has come. Page six. I have not been carrying it about; it merely happens to be warm.
"Hollin Halt, arr. 23.49, dep. 00.00. Refreshments."
me: Refreshments?
anselm: She has taught him scones. We are all expected to be brave.
[place halt night; weather snow; music tender]
There were seven lanterns along the platform, and two old people under them, waving with one grey glove each.
anselm: I have a loss to report, Officer. A small box, blue. I had it this morning.
me: Where did you last see it?
anselm blush: Going into your coat pocket. I put it there at breakfast. I was determined not to be late.
It was there. It was not sewn into anything.
me: I'll need the owner to describe the contents.
anselm smile close: Round. Gold. Yours, if you will sign for it.
We left Hollin four minutes late. He wrote it in the log himself, and underlined it.
